namespace Velmorath.Engine;

/// <summary>A replay file that cannot be played: damaged, or made by another format or build.</summary>
public sealed class ReplayFormatException(string message) : Exception(message);
