/*
 * Gathers the conditions, exit time and fade of one transition, then resolves them into an
 * AnimatorTransition when the layer is built. The describing calls store parameter names without
 * checking them, since the full parameter list is known only at Build. There Resolve looks up each
 * name, checks that its type suits the test and records its index. Repeated condition calls add
 * up, while a repeated ExitTime or Fade replaces the earlier value.
 */
namespace Velmorath.Engine;

/// <summary>Describes one transition inside <see cref="AnimatorLayerBuilder.Transition"/> or <see cref="AnimatorLayerBuilder.AnyState"/>.</summary>
public sealed class AnimatorTransitionBuilder
{
    private readonly List<AnimatorCondition> _conditions = new();
    /// <summary>
    /// Null means no exit time, which differs from 0: an exit time of 0 is enough for Build to
    /// accept a transition without conditions.
    /// </summary>
    private float? _exitTime;
    private float _fade = AnimatorTransition.DefaultFade;

    internal AnimatorTransitionBuilder()
    {
    }

    /// <summary>The bool is true, or the trigger is set (a trigger is reset when the transition fires).</summary>
    public AnimatorTransitionBuilder If(string parameter) => Add(parameter, ConditionMode.If, 0f);

    public AnimatorTransitionBuilder IfNot(string parameter) => Add(parameter, ConditionMode.IfNot, 0f);

    public AnimatorTransitionBuilder IfEquals(string parameter, int value) => Add(parameter, ConditionMode.Equal, value);

    public AnimatorTransitionBuilder IfNotEquals(string parameter, int value) => Add(parameter, ConditionMode.NotEqual, value);

    public AnimatorTransitionBuilder IfGreater(string parameter, float threshold) => Add(parameter, ConditionMode.Greater, threshold);

    public AnimatorTransitionBuilder IfLess(string parameter, float threshold) => Add(parameter, ConditionMode.Less, threshold);

    /// <summary>Waits until the source state reaches this normalized time; with no condition, fires there.</summary>
    public AnimatorTransitionBuilder ExitTime(float normalizedTime)
    {
        // Written as a negated comparison so that NaN, which fails every comparison, is rejected
        // along with negative values.
        if (!(normalizedTime >= 0f)) throw new ArgumentOutOfRangeException(nameof(normalizedTime));
        _exitTime = normalizedTime;
        return this;
    }

    /// <summary>Cross-fade seconds (<see cref="AnimatorTransition.DefaultFade"/> unless set); 0 switches at once.</summary>
    public AnimatorTransitionBuilder Fade(float seconds)
    {
        if (!(seconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(seconds));
        _fade = seconds;
        return this;
    }

    internal AnimatorTransition Build(string context, string destination, int destinationIndex, AnimatorParameter[] parameters, Dictionary<string, int> parameterIndex)
    {
        // With neither, nothing would hold the transition back, as an empty list of conditions is
        // always met.
        if (_conditions.Count == 0 && _exitTime is null)
            throw new InvalidOperationException($"{context}: a transition needs a condition or an exit time.");
        var conditions = new AnimatorCondition[_conditions.Count];
        for (var i = 0; i < conditions.Length; i++)
            conditions[i] = Resolve(context, _conditions[i], parameters, parameterIndex);
        return new AnimatorTransition(destination, destinationIndex, conditions, _exitTime, _fade);
    }

    /// <summary>
    /// Returns a filled-in copy and leaves the stored condition as described, so building again
    /// starts from the same names.
    /// </summary>
    private static AnimatorCondition Resolve(string context, AnimatorCondition c, AnimatorParameter[] parameters, Dictionary<string, int> parameterIndex)
    {
        if (!parameterIndex.TryGetValue(c.Parameter, out var index))
            throw new InvalidOperationException($"{context}: no parameter '{c.Parameter}'.");
        var type = parameters[index].Type;
        // A trigger can only be tested with If, and equality only on ints; the last arm covers
        // Greater and Less. For example, IfNot on a trigger "fire" throws, while IfGreater on an
        // int passes.
        var fits = c.Mode switch
        {
            ConditionMode.If => type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger,
            ConditionMode.IfNot => type is AnimatorParameterType.Bool,
            ConditionMode.Equal or ConditionMode.NotEqual => type is AnimatorParameterType.Int,
            _ => type is AnimatorParameterType.Int or AnimatorParameterType.Float,
        };
        if (!fits) throw new InvalidOperationException($"{context}: {c.Mode} cannot test {type} parameter '{c.Parameter}'.");
        return c with
        {
            ParameterIndex = index,
            ReadsFloat = type == AnimatorParameterType.Float,
            IsTrigger = type == AnimatorParameterType.Trigger,
        };
    }

    /// <summary>
    /// Conditions combine with "and": IfGreater("speed", 1f).IfLess("speed", 3f) describes a range,
    /// met at 2 but not at 3.
    /// </summary>
    private AnimatorTransitionBuilder Add(string parameter, ConditionMode mode, float threshold)
    {
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }
}
