/*
 * Checks that the messaging manager first asks the analytics service whether it is available and
 * listens for push tokens and messages only after a good answer. The constructor puts the manager
 * into a world with two fakes; each test ticks once to send the check and once for its outcome
 * before the push service speaks.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.OutsideServices;

public class CloudMessagingManagerTests
{
    private const string Token = "tok-5f1c9e2a7b";

    private readonly FakeAnalytics _analytics = new();
    private readonly FakePushMessaging _push = new();
    private readonly Runtime _rt;

    public CloudMessagingManagerTests()
    {
        _rt = GameWorld.New(services: new Engine.Services { Analytics = _analytics, Push = _push });
        _rt.ActiveScene.Create("CloudMessaging").Add(new CloudMessagingManager());
    }

    /// <summary>
    /// Given as the failure message, so a failed check prints the whole log.
    /// </summary>
    private string Lines => string.Join("\n", _rt.Log.Lines);

    [Fact]
    public void An_available_service_gets_both_handlers_and_a_token_is_noted_without_itself()
    {
        _rt.Tick(0.02f);
        Assert.Equal(1, _analytics.ChecksRequested);
        // The check's outcome arrives at the next frame.
        _rt.Tick(0.02f);

        _push.ReceiveToken(Token);
        _push.ReceiveMessage("regiment-news");
        _rt.Tick(0.02f);

        Assert.True(_rt.Log.Contains("registration token was received", LogLevel.Info), Lines);
        Assert.True(_rt.Log.Contains("regiment-news", LogLevel.Info), Lines);
        // Searches the whole log, so the token must not appear in another line either.
        Assert.DoesNotContain(Token, Lines, StringComparison.Ordinal);
        Assert.DoesNotContain(_rt.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(ServiceStatus.Missing)]
    [InlineData(ServiceStatus.Disabled)]
    [InlineData(ServiceStatus.UpdateRequired)]
    [InlineData(ServiceStatus.Failed)]
    public void An_unavailable_service_is_one_error_line_naming_the_status_and_nothing_is_subscribed(ServiceStatus status)
    {
        // Set before the first tick, which sends the check.
        _analytics.CheckStatus = status;
        _rt.Tick(0.02f);
        _rt.Tick(0.02f);

        // Sent although nobody should be listening: a handler subscribed in spite of the status
        // would leave a line with "received".
        _push.ReceiveToken(Token);
        _push.ReceiveMessage("regiment-news");
        _rt.Tick(0.02f);

        var error = Assert.Single(_rt.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains(status.ToString(), error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain(_rt.Log.Lines, l => l.Message.Contains("received", StringComparison.Ordinal));
    }
}
