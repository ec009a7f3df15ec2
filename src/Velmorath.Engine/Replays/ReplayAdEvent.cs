namespace Velmorath.Engine;

/// <summary>
/// One event of the advertisements in a recorded frame: <see cref="Unit"/> 0 is the mediation service itself,
/// n the n-th ad unit made since the recording began.
/// </summary>
public readonly record struct ReplayAdEvent(int Unit, AdEvent Kind);
