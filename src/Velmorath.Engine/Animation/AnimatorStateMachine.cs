namespace Velmorath.Engine;

/// <summary>
/// Where an animator's controller is: its parameters' values and, per layer, the state, its time and the cross-fade
/// under way. Each frame it advances the layers, takes their transitions and collects the events they cross.
/// </summary>
internal sealed class AnimatorStateMachine
{
    private readonly AnimatorController _controller;

    public AnimatorStateMachine(AnimatorController controller)
    {
        _controller = controller;
        Layers = new LayerPlayback[controller.LayerArray.Length];
        for (var i = 0; i < Layers.Length; i++)
        {
            Layers[i] = new LayerPlayback();
            Layers[i].Enter(controller.LayerArray[i].DefaultStateIndex, 0);
        }
        var parameters = controller.ParameterArray;
        Ints = new int[parameters.Length];
        Floats = new float[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            if (parameters[i].Type == AnimatorParameterType.Float) Floats[i] = parameters[i].DefaultValue;
            else Ints[i] = (int)parameters[i].DefaultValue;
        }
    }

    public LayerPlayback[] Layers { get; }

    /// <summary>Bool, int and trigger parameters by index; a float parameter's slot here is unused.</summary>
    public int[] Ints { get; }

    public float[] Floats { get; }

    /// <summary>
    /// Jumps to <paramref name="state"/> of <paramref name="layer"/> now, without a cross-fade: with no time given it
    /// restarts unless the layer is already in it, otherwise it starts at that normalized time.
    /// </summary>
    public void Play(int layer, int state, float normalizedTime)
    {
        var p = Layers[layer];
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (p.State == state && p.Next < 0) return;
            p.Enter(state, 0);
        }
        else
        {
            p.Enter(state, Math.Max(0f, normalizedTime) * (double)_controller.LayerArray[layer].StateArray[state].Clip.Length);
        }
    }

    public AnimatorStateInfo CurrentState(int layer)
    {
        var p = Layers[layer];
        var state = _controller.LayerArray[layer].StateArray[p.State];
        return new AnimatorStateInfo(state.Name, (float)(p.Time / state.Clip.Length), p.Next >= 0);
    }

    /// <summary>Advances every layer by <paramref name="step"/> seconds and adds the events crossed to <paramref name="due"/>.</summary>
    public void Advance(float step, List<AnimationEvent> due)
    {
        for (var i = 0; i < Layers.Length; i++) AdvanceLayer(_controller.LayerArray[i], Layers[i], step, due);
    }

    private void AdvanceLayer(AnimatorLayer layer, LayerPlayback p, float step, List<AnimationEvent> due)
    {
        var states = layer.StateArray;
        var current = states[p.State];
        if (p.Next >= 0)
        {
            var next = states[p.Next];
            var noFresh = false;
            Run(current, ref p.Time, ref p.Fresh, step, current.Clip != next.Clip ? due : null);
            Run(next, ref p.NextTime, ref noFresh, step, due);
            p.FadeElapsed += step;
            if (p.FadeElapsed >= p.FadeDuration)
            {
                p.State = p.Next;
                p.Time = p.NextTime;
                p.Next = -1;
            }
            return;
        }
        var before = p.Time;
        Run(current, ref p.Time, ref p.Fresh, step, due);
        var transition = Choose(layer, p, current, before);
        if (transition is not null) Begin(layer, p, transition, due);
    }

    /// <summary>Plays <paramref name="step"/> of the state; its events crossed go to <paramref name="due"/>, unless that is null.</summary>
    private void Run(AnimatorState state, ref double time, ref bool fresh, float step, List<AnimationEvent>? due)
    {
        var rate = state.Speed;
        if (state.SpeedParameterIndex >= 0) rate *= Floats[state.SpeedParameterIndex];
        var start = time;
        time += Math.Max(0f, step * rate);
        if (due is not null) state.Clip.CollectEvents(start, time, fresh, due);
        fresh = false;
    }

    /// <summary>Any-state transitions first, then the current state's own, each in the order described; the first that passes wins.</summary>
    private AnimatorTransition? Choose(AnimatorLayer layer, LayerPlayback p, AnimatorState current, double before)
    {
        var any = layer.AnyStateArray;
        for (var i = 0; i < any.Length; i++)
            if (any[i].DestinationIndex != p.State && Passes(any[i], current, before, p.Time)) return any[i];
        var own = current.TransitionArray;
        for (var i = 0; i < own.Length; i++)
            if (Passes(own[i], current, before, p.Time)) return own[i];
        return null;
    }

    private bool Passes(AnimatorTransition t, AnimatorState source, double before, double after)
    {
        if (t.ExitTime is { } exit)
        {
            var length = (double)source.Clip.Length;
            var n0 = before / length;
            var n1 = after / length;
            var reached = source.Clip.Loop && exit < 1f ? Math.Floor(n1 - exit) > Math.Floor(n0 - exit) : n1 >= exit;
            if (!reached) return false;
        }
        var conditions = t.ConditionArray;
        for (var i = 0; i < conditions.Length; i++)
            if (!Holds(conditions[i])) return false;
        return true;
    }

    private bool Holds(in AnimatorCondition c)
    {
        var i = c.ParameterIndex;
        var number = c.ReadsFloat ? Floats[i] : Ints[i];
        return c.Mode switch
        {
            ConditionMode.If => Ints[i] != 0,
            ConditionMode.IfNot => Ints[i] == 0,
            ConditionMode.Equal => Ints[i] == (int)c.Threshold,
            ConditionMode.NotEqual => Ints[i] != (int)c.Threshold,
            ConditionMode.Greater => number > c.Threshold,
            _ => number < c.Threshold,
        };
    }

    private void Begin(AnimatorLayer layer, LayerPlayback p, AnimatorTransition t, List<AnimationEvent> due)
    {
        var conditions = t.ConditionArray;
        for (var i = 0; i < conditions.Length; i++)
            if (conditions[i].IsTrigger) Ints[conditions[i].ParameterIndex] = 0;
        var next = layer.StateArray[t.DestinationIndex];
        double time = 0;
        var fresh = true;
        Run(next, ref time, ref fresh, 0f, due);
        if (t.Fade <= 0f)
        {
            p.State = t.DestinationIndex;
            p.Time = 0;
            p.Fresh = false;
            p.Next = -1;
            return;
        }
        p.Next = t.DestinationIndex;
        p.NextTime = 0;
        p.FadeElapsed = 0f;
        p.FadeDuration = t.Fade;
    }
}
