namespace Velmorath.Engine;

/// <summary>A state of a layer: the clip it plays, how fast, and the transitions out of it.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip clip, float speed, string? speedParameter, int speedParameterIndex, AnimatorTransition[] transitions)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
        SpeedParameter = speedParameter;
        SpeedParameterIndex = speedParameterIndex;
        TransitionArray = transitions;
    }

    public string Name { get; }

    /// <summary>A state built without a clip plays an empty looping clip of one second, so lower layers show through.</summary>
    public AnimationClip Clip { get; }

    public float Speed { get; }

    /// <summary>A float parameter whose value multiplies <see cref="Speed"/>, or null.</summary>
    public string? SpeedParameter { get; }

    public IReadOnlyList<AnimatorTransition> Transitions => TransitionArray;

    internal int SpeedParameterIndex { get; }

    internal AnimatorTransition[] TransitionArray { get; }

    /// <summary>For each curve of <see cref="Clip"/>, its channel in the controller; set when the controller is built.</summary>
    internal int[] CurveChannels { get; set; } = [];

    public override string ToString() => Name;
}
