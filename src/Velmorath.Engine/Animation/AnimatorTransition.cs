namespace Velmorath.Engine;

/// <summary>
/// A move to another state of the layer once every condition holds and, with an exit time, once the source
/// state has played past it. The pose cross-fades over <see cref="Fade"/> seconds.
/// </summary>
public sealed class AnimatorTransition
{
    public const float DefaultFade = 0.1f;

    internal AnimatorTransition(string destination, int destinationIndex, AnimatorCondition[] conditions, float? exitTime, float fade)
    {
        Destination = destination;
        DestinationIndex = destinationIndex;
        ConditionArray = conditions;
        ExitTime = exitTime;
        Fade = fade;
    }

    public string Destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => ConditionArray;

    /// <summary>
    /// Normalized time of the source state. On a looping state an exit time below 1 is met each time a loop
    /// passes it; otherwise it is met from the moment the state has played that far.
    /// </summary>
    public float? ExitTime { get; }

    /// <summary>Cross-fade seconds; 0 switches at once.</summary>
    public float Fade { get; }

    internal int DestinationIndex { get; }

    internal AnimatorCondition[] ConditionArray { get; }
}
