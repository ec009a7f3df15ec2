namespace Velmorath.Engine;

/// <summary>A replay file that cannot be played: damaged, or made by another format or build.</summary>
public sealed class ReplayFormatException(string message) : Exception(message)
{
    /// <summary>The file is a replay, of a format version other than this build's: made by another build.</summary>
    public bool OtherVersion { get; init; }
}
