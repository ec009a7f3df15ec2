namespace Velmorath.Engine;

/// <summary>One state machine of a controller. A later layer overrides earlier ones for the properties its current state animates.</summary>
public sealed class AnimatorLayer
{
    private readonly Dictionary<string, int> _stateIndex;

    internal AnimatorLayer(string name, AnimatorState[] states, int defaultState, AnimatorTransition[] anyState)
    {
        Name = name;
        StateArray = states;
        DefaultStateIndex = defaultState;
        AnyStateArray = anyState;
        _stateIndex = new Dictionary<string, int>(states.Length, StringComparer.Ordinal);
        for (var i = 0; i < states.Length; i++) _stateIndex[states[i].Name] = i;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States => StateArray;

    public AnimatorState DefaultState => StateArray[DefaultStateIndex];

    /// <summary>Transitions taken from whichever state is current; never into the state the layer is already in.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => AnyStateArray;

    internal AnimatorState[] StateArray { get; }

    internal int DefaultStateIndex { get; }

    internal AnimatorTransition[] AnyStateArray { get; }

    /// <summary>The index of the state named <paramref name="name"/>, or -1.</summary>
    internal int IndexOf(string name) => _stateIndex.TryGetValue(name, out var i) ? i : -1;
}
