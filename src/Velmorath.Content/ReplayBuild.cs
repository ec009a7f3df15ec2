using System.Reflection;

namespace Velmorath.Content;

/// <summary>
/// Which rules a replay was played by: a hash of the sources of the engine, the game's logic and its content,
/// made as they are built. A replay of other rules is refused, since its frames would drive code that may behave
/// otherwise; a rebuild of the same sources, in any configuration, plays it.
/// </summary>
public static class ReplayBuild
{
    public static string Id { get; } = typeof(ReplayBuild).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "ReplayRules").Value ?? throw new InvalidOperationException("this build names no replay rules");
}
