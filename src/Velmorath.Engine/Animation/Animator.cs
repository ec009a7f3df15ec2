namespace Velmorath.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on this object and its parts, once per frame after routines.
/// <para>
/// Parts are found by path the first frame the animator plays and kept. Every property any clip of the
/// controller animates is written each frame: where no layer's state animates it, it returns to the value it
/// had when the parts were found. Axes a clip leaves alone (y of a part whose x moves) keep the part's own value.
/// </para>
/// <para>
/// Events call the named method on every behaviour of this object that has it, enabled or not, after the
/// frame's pose is written. During a cross-fade both states fire their events — the state being left until the
/// fade ends, the one being entered from its start — except when both play the same clip, where only the state
/// being entered fires, so no event fires twice for one moment of the clip.
/// </para>
/// <para>
/// On a widget part (one with a <see cref="RectTransform"/>) position x and y move its anchored position, which is
/// where the widget is drawn; z is left alone.
/// </para>
/// A layer takes no transition while it cross-fades. Disabling the animator pauses it where it is; enabling it again carries on.
/// </summary>
public sealed class Animator : Component
{
    private readonly AnimatorEventQueue _events = new();
    private AnimatorController? _controller;
    private AnimatorStateMachine? _machine;
    private AnimatorPose? _pose;

    /// <summary>Setting a controller restores the parts the old one animated and starts every layer in its default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _pose?.Unbind();
            _controller = value;
            _machine = value is null ? null : new AnimatorStateMachine(value);
            _pose = value is null ? null : new AnimatorPose(value);
        }
    }

    /// <summary>Multiplies every state's speed and every cross-fade; 0 freezes the animator.</summary>
    public float Speed { get; set; } = 1f;

    public int LayerCount => _machine?.Layers.Length ?? 0;

    /// <summary>Index in the animation system's table, or -1.</summary>
    internal int Slot { get; set; } = -1;

    // A parameter or state the controller lacks is a content slip, not a reason to stop the game:
    // it is reported once and the call does nothing (a read gives the type's default).
    public void SetBool(string name, bool value) => SetInt(name, AnimatorParameterType.Bool, value ? 1 : 0);

    public void SetInteger(string name, int value) => SetInt(name, AnimatorParameterType.Int, value);

    public void SetFloat(string name, float value)
    {
        var i = Parameter(name, AnimatorParameterType.Float);
        if (i >= 0) _machine!.Floats[i] = value;
    }

    /// <summary>Sets the trigger until a transition fires on it.</summary>
    public void SetTrigger(string name) => SetInt(name, AnimatorParameterType.Trigger, 1);

    public void ResetTrigger(string name) => SetInt(name, AnimatorParameterType.Trigger, 0);

    public bool GetBool(string name)
    {
        var i = Parameter(name, AnimatorParameterType.Bool);
        return i >= 0 && _machine!.Ints[i] != 0;
    }

    public int GetInteger(string name)
    {
        var i = Parameter(name, AnimatorParameterType.Int);
        return i >= 0 ? _machine!.Ints[i] : 0;
    }

    public float GetFloat(string name)
    {
        var i = Parameter(name, AnimatorParameterType.Float);
        return i >= 0 ? _machine!.Floats[i] : 0f;
    }

    private void SetInt(string name, AnimatorParameterType type, int value)
    {
        var i = Parameter(name, type);
        if (i >= 0) _machine!.Ints[i] = value;
    }

    /// <summary>
    /// Jumps to <paramref name="state"/> now, without a cross-fade, in <paramref name="layer"/> (-1: the first
    /// layer that has it). With no time given the state restarts unless the layer is already in it; with a
    /// normalized time it starts there, and events before that time do not fire.
    /// </summary>
    public void Play(string state, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (_controller is not { } c)
        {
            ReportOnce("state", state, "the animator has no controller");
            return;
        }
        var (li, si) = FindState(c, state, layer);
        if (li < 0)
        {
            ReportOnce("state", state, $"controller '{c.Name}' has no such state{(layer >= 0 ? $" in layer {layer}" : "")}");
            return;
        }
        _machine!.Play(li, si, normalizedTime);
    }

    public bool HasState(string name, int layer = -1) => _controller is not null && FindState(_controller, name, layer).Layer >= 0;

    public AnimatorStateInfo GetCurrentState(int layer = 0) =>
        (_machine ?? throw new InvalidOperationException("The animator has no controller.")).CurrentState(layer);

    /// <summary>Restores the parts and finds them again on the next frame, for when the object's hierarchy changed.</summary>
    public void Rebind() => _pose?.Unbind();

    protected internal override void OnEnableHook() => Runtime.Animation.Add(this);

    protected internal override void OnDisableHook() => Runtime.Animation.Remove(this);

    /// <summary>One frame: advance every layer, take transitions, write the pose, then fire the events crossed.</summary>
    internal void Advance(float dt)
    {
        if (_machine is null || _pose is null) return;
        var step = Math.Max(0f, dt * Speed);
        _events.Due.Clear();
        _machine.Advance(step, _events.Due);
        _pose.Write(this, _machine.Layers);
        _events.Dispatch(this);
    }

    /// <summary>The parameter's index, or -1 (reported once) when the controller has no such parameter of that type.</summary>
    private int Parameter(string name, AnimatorParameterType type)
    {
        if (_controller is not { } c)
        {
            ReportOnce("parameter", name, "the animator has no controller");
            return -1;
        }
        if (c.TryGetParameter(name, out var i) && c.ParameterArray[i].Type == type) return i;
        ReportOnce("parameter", name, $"controller '{c.Name}' has no {type} parameter of that name");
        return -1;
    }

    private void ReportOnce(string kind, string name, string why)
    {
        _reported ??= new HashSet<string>(StringComparer.Ordinal);
        if (!_reported.Add(kind + ":" + name)) return;
        Object.Runtime?.Log.Warning($"animator on '{Object.Name}': {kind} '{name}' ignored: {why}");
    }

    private HashSet<string>? _reported;

    private static (int Layer, int State) FindState(AnimatorController c, string name, int layer)
    {
        for (var li = 0; li < c.LayerArray.Length; li++)
        {
            if (layer >= 0 && li != layer) continue;
            var si = c.LayerArray[li].IndexOf(name);
            if (si >= 0) return (li, si);
        }
        return (-1, -1);
    }
}
