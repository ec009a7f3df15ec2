namespace Velmorath.Content;

/// <summary>
/// One way of walking: the pace of a cycle (two steps), how far the thighs swing either side, how far the body
/// leans and bobs, the free arm's swing, and how the front arm is held (carrying a load, or a hand kept at the hip).
/// A cycle's length is matched to the walker's speed so the feet do not slide.
/// </summary>
internal sealed record WalkerGait
{
    public required float Cycle { get; init; }
    public float Swing { get; init; } = 22f;
    public float Lean { get; init; } = 4f;
    public float Bob { get; init; } = 0.02f;
    public float ArmSwing { get; init; } = 20f;
    public required float FrontUpper { get; init; }
    public required float FrontFore { get; init; }
}
