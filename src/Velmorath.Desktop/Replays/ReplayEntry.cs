using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>One file of the replays folder as the theatre lists it: its header, or why it cannot be played.</summary>
/// <param name="Header">The file's header; null when the file is damaged or of another format.</param>
/// <param name="Problem">Why this build cannot play it ("from another build", "damaged"), or null.</param>
/// <param name="Best">The highest score of its day among this build's finished battles: kept apart and never pruned.</param>
internal sealed record ReplayEntry(string Path, ReplayHeader? Header, string? Problem, bool Best)
{
    public const string OtherBuild = "from another build";
    public const string Damaged = "damaged";

    public bool Playable => Problem is null;
}
