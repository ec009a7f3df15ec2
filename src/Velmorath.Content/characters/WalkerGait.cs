namespace Velmorath.Content;

/// <summary>
/// One way of walking: the pace of a cycle (two steps), how high the swinging foot lifts (a share of the hips'
/// height), how far the body leans and bobs, the free arm's swing, and how the front arm is held (carrying a
/// load, or a hand kept at the hip). The steps' length follows from the cycle and the speed walked at, so the
/// feet do not slide: a longer cycle at one speed is a longer stride.
/// </summary>
internal sealed record WalkerGait
{
    public required float Cycle { get; init; }

    /// <summary>The speed this walk is walked at, where the logic sets one of its own; otherwise the kind's.</summary>
    public float? Speed { get; init; }

    public float Lift { get; init; } = 0.1f;
    public float Lean { get; init; } = 4f;
    public float Bob { get; init; } = 0.02f;
    public float ArmSwing { get; init; } = 20f;
    public required float FrontUpper { get; init; }
    public required float FrontFore { get; init; }
}
