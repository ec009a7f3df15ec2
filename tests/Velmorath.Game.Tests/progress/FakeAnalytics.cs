/*
 * Keeps the custom event names it receives, in order, for tests.
 */
namespace Velmorath.Game.Tests.Progress;

internal sealed class FakeAnalytics : IAnalyticsSeam
{
    public List<string> Events { get; } = new();

    public void CustomEvent(string name) => Events.Add(name);
}
