namespace Velmorath.Engine;

/// <summary>
/// The shared description of how a kind of puppet or widget animates: parameters, layers of states and
/// transitions. Built once by content with <see cref="AnimatorControllerBuilder"/>; each <see cref="Animator"/>
/// keeps its own parameter values and playback.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, int> _parameterIndex;

    internal AnimatorController(string name, AnimatorParameter[] parameters, Dictionary<string, int> parameterIndex, AnimatorLayer[] layers)
    {
        Name = name;
        ParameterArray = parameters;
        _parameterIndex = parameterIndex;
        LayerArray = layers;
        var clips = new List<AnimationClip>();
        var paths = new List<AnimatedPath>();
        var stepped = new List<bool>();
        foreach (var layer in layers)
        {
            foreach (var state in layer.StateArray)
            {
                if (!clips.Contains(state.Clip)) clips.Add(state.Clip);
                state.CurveChannels = MapChannels(state.Clip, paths, stepped);
            }
        }
        Clips = clips;
        PathArray = paths.ToArray();
        ChannelStepped = stepped.ToArray();
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => ParameterArray;

    public IReadOnlyList<AnimatorLayer> Layers => LayerArray;

    /// <summary>Every clip its states play, each once.</summary>
    public IReadOnlyList<AnimationClip> Clips { get; }

    internal AnimatorParameter[] ParameterArray { get; }

    internal AnimatorLayer[] LayerArray { get; }

    /// <summary>The parts any clip animates, each with its channels.</summary>
    internal AnimatedPath[] PathArray { get; }

    /// <summary>Per channel: whether it steps (active, sprite) rather than blends.</summary>
    internal bool[] ChannelStepped { get; }

    internal int ChannelCount => ChannelStepped.Length;

    public override string ToString() => Name;

    internal bool TryGetParameter(string name, out int index) => _parameterIndex.TryGetValue(name, out index);

    private static int[] MapChannels(AnimationClip clip, List<AnimatedPath> paths, List<bool> stepped)
    {
        var map = new int[clip.CurveArray.Length];
        for (var i = 0; i < map.Length; i++)
        {
            var curve = clip.CurveArray[i];
            var path = paths.Find(p => p.Path == curve.Path);
            if (path is null)
            {
                path = new AnimatedPath(curve.Path);
                paths.Add(path);
            }
            ref var channel = ref path.Channels[(int)curve.Property];
            if (channel < 0)
            {
                channel = stepped.Count;
                stepped.Add(curve.IsStepped);
            }
            map[i] = channel;
        }
        return map;
    }
}
