namespace Velmorath.Engine;

/// <summary>
/// The current state of a layer: during a cross-fade, the state being left. Normalized time is state time over
/// clip length, counting loops (2.25 is a quarter into the third loop); a finished one-shot keeps counting past 1.
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, bool IsInTransition);
