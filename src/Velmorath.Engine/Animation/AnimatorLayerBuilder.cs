/*
 * Collects one layer's states and transitions by name, in call order, and turns them into an
 * AnimatorLayer when Build runs. Names of transition targets, sources and the default state are
 * looked up only in Build, so a transition may mention a state declared after it. A state's
 * position in the list becomes its index in the finished layer, which is what the transitions and
 * the default state refer to. All transitions share one list, where a null source marks those
 * taken from any state.
 */
namespace Velmorath.Engine;

/// <summary>Describes one layer inside <see cref="AnimatorControllerBuilder.Layer"/>: its states and transitions.</summary>
public sealed class AnimatorLayerBuilder
{
    private readonly List<StateEntry> _states = new();
    private readonly List<TransitionEntry> _transitions = new();
    /// <summary>
    /// Null until Default is called; Build then uses index 0, the first state added.
    /// </summary>
    private string? _default;

    internal AnimatorLayerBuilder(string name) => Name = name;

    internal string Name { get; }

    /// <summary>
    /// A state playing <paramref name="clip"/> (null: nothing, so lower layers show) at <paramref name="speed"/>,
    /// times the float parameter <paramref name="speedParameter"/> when given. The first state is the default.
    /// </summary>
    public AnimatorLayerBuilder State(string name, AnimationClip? clip, float speed = 1f, string? speedParameter = null)
    {
        // Names must be unique because transitions find their states by name; the comparison is
        // case-sensitive.
        if (_states.Exists(s => s.Name == name)) throw new InvalidOperationException($"Layer '{Name}' already has a state '{name}'.");
        _states.Add(new StateEntry(name, clip, speed, speedParameter));
        return this;
    }

    /// <summary>The state the layer starts in, instead of the first.</summary>
    public AnimatorLayerBuilder Default(string state)
    {
        _default = state;
        return this;
    }

    public AnimatorLayerBuilder Transition(string from, string to, Action<AnimatorTransitionBuilder> describe) => AddTransition(from, to, describe);

    /// <summary>A transition taken from whichever state is current (checked before the current state's own).</summary>
    public AnimatorLayerBuilder AnyState(string to, Action<AnimatorTransitionBuilder> describe) => AddTransition(null, to, describe);

    internal AnimatorLayer Build(string controller, AnimatorParameter[] parameters, Dictionary<string, int> parameterIndex)
    {
        var where = $"Controller '{controller}', layer '{Name}'";
        if (_states.Count == 0) throw new InvalidOperationException($"{where}: a layer needs a state.");
        var defaultIndex = _default is null ? 0 : IndexOf(where, _default);
        // BuildTransitions only picks entries whose source equals a state's name, so without this
        // check a misspelt source would be dropped silently.
        foreach (var t in _transitions)
            if (t.From is not null) IndexOf(where, t.From);
        var states = new AnimatorState[_states.Count];
        for (var i = 0; i < states.Length; i++)
        {
            var s = _states[i];
            // Stays -1 for a state without a speed parameter; otherwise the lookup sets it to the
            // parameter's position.
            var speedIndex = -1;
            if (s.SpeedParameter is not null && (!parameterIndex.TryGetValue(s.SpeedParameter, out speedIndex) || parameters[speedIndex].Type != AnimatorParameterType.Float))
                throw new InvalidOperationException($"{where}, state '{s.Name}': no float parameter '{s.SpeedParameter}'.");
            var clip = s.Clip ?? new AnimationClip(s.Name, 1f, loop: true, [], []);
            states[i] = new AnimatorState(s.Name, clip, s.Speed, s.SpeedParameter, speedIndex, BuildTransitions(where, s.Name, parameters, parameterIndex));
        }
        return new AnimatorLayer(Name, states, defaultIndex, BuildTransitions(where, null, parameters, parameterIndex));
    }

    private AnimatorTransition[] BuildTransitions(string where, string? from, AnimatorParameter[] parameters, Dictionary<string, int> parameterIndex)
    {
        var list = new List<AnimatorTransition>();
        foreach (var t in _transitions)
        {
            // Keeps call order within each source. With Idle to Fire, any state to Die and Idle to
            // Walk added, "Idle" yields Fire then Walk, and null yields only Die.
            if (t.From != from) continue;
            var context = $"{where}, transition '{from ?? "any state"}' -> '{t.To}'";
            list.Add(t.Describe.Build(context, t.To, IndexOf(context, t.To), parameters, parameterIndex));
        }
        return list.ToArray();
    }

    private AnimatorLayerBuilder AddTransition(string? from, string to, Action<AnimatorTransitionBuilder> describe)
    {
        // The callback runs now, but its result is resolved in Build, so the parameters it names
        // may be declared after the layer.
        var builder = new AnimatorTransitionBuilder();
        describe(builder);
        _transitions.Add(new TransitionEntry(from, to, builder));
        return this;
    }

    private int IndexOf(string where, string state)
    {
        var i = _states.FindIndex(s => s.Name == state);
        return i >= 0 ? i : throw new InvalidOperationException($"{where}: no state '{state}'.");
    }

    private sealed record StateEntry(string Name, AnimationClip? Clip, float Speed, string? SpeedParameter);

    private sealed record TransitionEntry(string? From, string To, AnimatorTransitionBuilder Describe);
}
