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
    private readonly List<AnimationEvent> _due = new(4);
    private AnimatorController? _controller;
    private LayerPlayback[] _layers = [];
    private int[] _ints = [];
    private float[] _floats = [];
    private Transform?[] _parts = [];
    private SpriteRenderer?[] _renderers = [];
    private RectTransform?[] _rects = [];
    private ChannelValue[] _rest = [];
    private ChannelValue[] _pose = [];
    private ChannelValue[] _fadeFrom = [];
    private int[] _marks = [];
    private int _stamp;
    private bool _bound;

    /// <summary>Setting a controller restores the parts the old one animated and starts every layer in its default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            Unbind();
            _controller = value;
            Reset();
        }
    }

    /// <summary>Multiplies every state's speed and every cross-fade; 0 freezes the animator.</summary>
    public float Speed { get; set; } = 1f;

    public int LayerCount => _layers.Length;

    /// <summary>Index in the animation system's table, or -1.</summary>
    internal int Slot { get; set; } = -1;

    // A parameter or state the controller lacks is a content slip, not a reason to stop the game:
    // it is reported once and the call does nothing (a read gives the type's default).
    public void SetBool(string name, bool value) => SetInt(name, AnimatorParameterType.Bool, value ? 1 : 0);

    public void SetInteger(string name, int value) => SetInt(name, AnimatorParameterType.Int, value);

    public void SetFloat(string name, float value)
    {
        var i = Parameter(name, AnimatorParameterType.Float);
        if (i >= 0) _floats[i] = value;
    }

    /// <summary>Sets the trigger until a transition fires on it.</summary>
    public void SetTrigger(string name) => SetInt(name, AnimatorParameterType.Trigger, 1);

    public void ResetTrigger(string name) => SetInt(name, AnimatorParameterType.Trigger, 0);

    public bool GetBool(string name)
    {
        var i = Parameter(name, AnimatorParameterType.Bool);
        return i >= 0 && _ints[i] != 0;
    }

    public int GetInteger(string name)
    {
        var i = Parameter(name, AnimatorParameterType.Int);
        return i >= 0 ? _ints[i] : 0;
    }

    public float GetFloat(string name)
    {
        var i = Parameter(name, AnimatorParameterType.Float);
        return i >= 0 ? _floats[i] : 0f;
    }

    private void SetInt(string name, AnimatorParameterType type, int value)
    {
        var i = Parameter(name, type);
        if (i >= 0) _ints[i] = value;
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
        var p = _layers[li];
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (p.State == si && p.Next < 0) return;
            p.Enter(si, 0);
        }
        else
        {
            p.Enter(si, Math.Max(0f, normalizedTime) * (double)c.LayerArray[li].StateArray[si].Clip.Length);
        }
    }

    public bool HasState(string name, int layer = -1) => _controller is not null && FindState(_controller, name, layer).Layer >= 0;

    public AnimatorStateInfo GetCurrentState(int layer = 0)
    {
        var c = RequireController();
        var p = _layers[layer];
        var state = c.LayerArray[layer].StateArray[p.State];
        return new AnimatorStateInfo(state.Name, (float)(p.Time / state.Clip.Length), p.Next >= 0);
    }

    /// <summary>Restores the parts and finds them again on the next frame, for when the object's hierarchy changed.</summary>
    public void Rebind() => Unbind();

    protected internal override void OnEnableHook() => Runtime.Animation.Add(this);

    protected internal override void OnDisableHook() => Runtime.Animation.Remove(this);

    /// <summary>One frame: advance every layer, take transitions, write the pose, then fire the events crossed.</summary>
    internal void Advance(float dt)
    {
        var c = _controller;
        if (c is null) return;
        if (!_bound) Bind(c);
        var step = Math.Max(0f, dt * Speed);
        _due.Clear();
        for (var i = 0; i < _layers.Length; i++) AdvanceLayer(c.LayerArray[i], _layers[i], step);
        Array.Copy(_rest, _pose, _rest.Length);
        for (var i = 0; i < _layers.Length; i++) PoseLayer(c, c.LayerArray[i], _layers[i]);
        Apply(c, _pose);
        Dispatch();
    }

    private void AdvanceLayer(AnimatorLayer layer, LayerPlayback p, float step)
    {
        var states = layer.StateArray;
        var current = states[p.State];
        if (p.Next >= 0)
        {
            var next = states[p.Next];
            var noFresh = false;
            Run(current, ref p.Time, ref p.Fresh, step, fire: current.Clip != next.Clip);
            Run(next, ref p.NextTime, ref noFresh, step, fire: true);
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
        Run(current, ref p.Time, ref p.Fresh, step, fire: true);
        var transition = Choose(layer, p, current, before);
        if (transition is not null) Begin(layer, p, transition);
    }

    private void Run(AnimatorState state, ref double time, ref bool fresh, float step, bool fire)
    {
        var rate = state.Speed;
        if (state.SpeedParameterIndex >= 0) rate *= _floats[state.SpeedParameterIndex];
        var start = time;
        time += Math.Max(0f, step * rate);
        if (fire) state.Clip.CollectEvents(start, time, fresh, _due);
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
        var number = c.ReadsFloat ? _floats[i] : _ints[i];
        return c.Mode switch
        {
            ConditionMode.If => _ints[i] != 0,
            ConditionMode.IfNot => _ints[i] == 0,
            ConditionMode.Equal => _ints[i] == (int)c.Threshold,
            ConditionMode.NotEqual => _ints[i] != (int)c.Threshold,
            ConditionMode.Greater => number > c.Threshold,
            _ => number < c.Threshold,
        };
    }

    private void Begin(AnimatorLayer layer, LayerPlayback p, AnimatorTransition t)
    {
        var conditions = t.ConditionArray;
        for (var i = 0; i < conditions.Length; i++)
            if (conditions[i].IsTrigger) _ints[conditions[i].ParameterIndex] = 0;
        var next = layer.StateArray[t.DestinationIndex];
        double time = 0;
        var fresh = true;
        Run(next, ref time, ref fresh, 0f, fire: true);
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

    /// <summary>Writes this layer over the pose so far. A fade blends source to destination; a channel only one of them animates blends with the pose below.</summary>
    private void PoseLayer(AnimatorController c, AnimatorLayer layer, LayerPlayback p)
    {
        var current = layer.StateArray[p.State];
        if (p.Next < 0)
        {
            Sample(current, p.Time, _pose);
            return;
        }
        var next = layer.StateArray[p.Next];
        var w = Math.Clamp(p.FadeElapsed / p.FadeDuration, 0f, 1f);
        var stepped = c.ChannelStepped;
        _stamp += 2;
        var fromMark = _stamp;
        var bothMark = _stamp + 1;

        var curves = current.Clip.CurveArray;
        var map = current.CurveChannels;
        var t = current.Clip.ClipTime(p.Time);
        for (var i = 0; i < curves.Length; i++)
        {
            _fadeFrom[map[i]] = curves[i].Sample(t);
            _marks[map[i]] = fromMark;
        }

        var nextCurves = next.Clip.CurveArray;
        var nextMap = next.CurveChannels;
        var nt = next.Clip.ClipTime(p.NextTime);
        for (var i = 0; i < nextCurves.Length; i++)
        {
            var ch = nextMap[i];
            var from = _marks[ch] == fromMark ? _fadeFrom[ch] : _pose[ch];
            _pose[ch] = ChannelValue.Blend(from, nextCurves[i].Sample(nt), w, stepped[ch]);
            _marks[ch] = bothMark;
        }

        for (var i = 0; i < curves.Length; i++)
        {
            var ch = map[i];
            if (_marks[ch] == fromMark) _pose[ch] = ChannelValue.Blend(_fadeFrom[ch], _pose[ch], w, stepped[ch]);
        }
    }

    private static void Sample(AnimatorState state, double time, ChannelValue[] into)
    {
        var curves = state.Clip.CurveArray;
        var map = state.CurveChannels;
        var t = state.Clip.ClipTime(time);
        for (var i = 0; i < curves.Length; i++) into[map[i]] = curves[i].Sample(t);
    }

    private void Apply(AnimatorController c, ChannelValue[] v)
    {
        var paths = c.PathArray;
        for (var p = 0; p < paths.Length; p++)
        {
            var part = _parts[p];
            if (part is null || part.Object.IsDestroyed) continue;
            var path = paths[p];
            if (path.Moves && _rects[p] is { } rect)
            {
                var anchored = rect.AnchoredPosition;
                Pick(ref anchored.X, v, path[ClipProperty.PositionX]);
                Pick(ref anchored.Y, v, path[ClipProperty.PositionY]);
                rect.AnchoredPosition = anchored;
            }
            else if (path.Moves)
            {
                var pos = part.LocalPosition;
                Pick(ref pos.X, v, path[ClipProperty.PositionX]);
                Pick(ref pos.Y, v, path[ClipProperty.PositionY]);
                Pick(ref pos.Z, v, path[ClipProperty.PositionZ]);
                part.LocalPosition = pos;
            }
            if (path.Rotates)
            {
                var euler = path.RotatesAllAxes ? default : part.LocalEulerAngles;
                Pick(ref euler.X, v, path[ClipProperty.RotationX]);
                Pick(ref euler.Y, v, path[ClipProperty.RotationY]);
                Pick(ref euler.Z, v, path[ClipProperty.RotationZ]);
                part.LocalRotation = Rotations.Euler(euler);
            }
            if (path.Scales)
            {
                var scale = part.LocalScale;
                Pick(ref scale.X, v, path[ClipProperty.ScaleX]);
                Pick(ref scale.Y, v, path[ClipProperty.ScaleY]);
                Pick(ref scale.Z, v, path[ClipProperty.ScaleZ]);
                part.LocalScale = scale;
            }
            var renderer = _renderers[p];
            if (renderer is not null)
            {
                if (path[ClipProperty.Sprite] is var sprite and >= 0) renderer.Sprite = v[sprite].Sprite;
                if (path.Tints)
                {
                    var color = renderer.Color;
                    float r = color.R, g = color.G, b = color.B, a = color.A;
                    Pick(ref r, v, path[ClipProperty.ColorR]);
                    Pick(ref g, v, path[ClipProperty.ColorG]);
                    Pick(ref b, v, path[ClipProperty.ColorB]);
                    Pick(ref a, v, path[ClipProperty.ColorA]);
                    renderer.Color = new Color(r, g, b, a);
                }
            }
            // Last: switching off its own object disables this animator.
            if (path[ClipProperty.Active] is var active and >= 0) part.Object.SetActive(v[active].Number >= 0.5f);
        }
    }

    private static void Pick(ref float into, ChannelValue[] v, int channel)
    {
        if (channel >= 0) into = v[channel].Number;
    }

    private void Dispatch()
    {
        if (_due.Count == 0) return;
        var runtime = Runtime;
        var components = Object.Components;
        for (var e = 0; e < _due.Count; e++)
        {
            var ev = _due[e];
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not Behaviour b || b.IsDestroyed) continue;
                if (EventReceiver.For(b.ReflectedType, ev.MethodName, ev.ArgumentKind) is not { } receiver) continue;
                runtime.Guard(b, (receiver, ev), static (target, call) => call.receiver.Invoke(target, call.ev));
            }
        }
    }

    private void Bind(AnimatorController c)
    {
        _bound = true;
        var paths = c.PathArray;
        for (var p = 0; p < paths.Length; p++)
        {
            var part = Find(paths[p].Path);
            _parts[p] = part;
            _renderers[p] = part?.Object.Get<SpriteRenderer>();
            _rects[p] = part?.Object.Get<RectTransform>();
            if (part is null)
                Runtime.Log.Warning($"Animator on '{Object.Name}' ({c.Name}): no part '{paths[p].Path}'.");
            else if (paths[p].NeedsRenderer && _renderers[p] is null)
                Runtime.Log.Warning($"Animator on '{Object.Name}' ({c.Name}): part '{paths[p].Path}' has no sprite renderer.");
            var channels = paths[p].Channels;
            for (var property = 0; property < channels.Length; property++)
                if (channels[property] >= 0) _rest[channels[property]] = Read(part, _renderers[p], _rects[p], (ClipProperty)property);
        }
    }

    /// <summary>Puts the parts back as they were found, so the next binding finds them at rest.</summary>
    private void Unbind()
    {
        if (!_bound || _controller is null) return;
        _bound = false;
        Apply(_controller, _rest);
    }

    private Transform? Find(string path)
    {
        var t = Transform;
        if (path.Length == 0) return t;
        foreach (var name in path.Split('/'))
        {
            t = t.Find(name);
            if (t is null) return null;
        }
        return t;
    }

    private static ChannelValue Read(Transform? part, SpriteRenderer? renderer, RectTransform? rect, ClipProperty property)
    {
        if (part is null) return default;
        var color = renderer?.Color ?? Color.White;
        return property switch
        {
            ClipProperty.PositionX when rect is not null => new(rect.AnchoredPosition.X),
            ClipProperty.PositionY when rect is not null => new(rect.AnchoredPosition.Y),
            ClipProperty.PositionX => new(part.LocalPosition.X),
            ClipProperty.PositionY => new(part.LocalPosition.Y),
            ClipProperty.PositionZ => new(part.LocalPosition.Z),
            // Signed angles, so a fade from rest to a clip's -20 degrees turns the short way.
            ClipProperty.RotationX => new(Signed(part.LocalEulerAngles.X)),
            ClipProperty.RotationY => new(Signed(part.LocalEulerAngles.Y)),
            ClipProperty.RotationZ => new(Signed(part.LocalEulerAngles.Z)),
            ClipProperty.ScaleX => new(part.LocalScale.X),
            ClipProperty.ScaleY => new(part.LocalScale.Y),
            ClipProperty.ScaleZ => new(part.LocalScale.Z),
            ClipProperty.Active => new(part.Object.ActiveSelf ? 1f : 0f),
            ClipProperty.Sprite => new(0f, renderer?.Sprite),
            ClipProperty.ColorR => new(color.R),
            ClipProperty.ColorG => new(color.G),
            ClipProperty.ColorB => new(color.B),
            _ => new(color.A),
        };
    }

    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    private void Reset()
    {
        _bound = false;
        var c = _controller;
        if (c is null)
        {
            _layers = [];
            return;
        }
        _layers = new LayerPlayback[c.LayerArray.Length];
        for (var i = 0; i < _layers.Length; i++)
        {
            _layers[i] = new LayerPlayback();
            _layers[i].Enter(c.LayerArray[i].DefaultStateIndex, 0);
        }
        var parameters = c.ParameterArray;
        _ints = new int[parameters.Length];
        _floats = new float[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            if (parameters[i].Type == AnimatorParameterType.Float) _floats[i] = parameters[i].DefaultValue;
            else _ints[i] = (int)parameters[i].DefaultValue;
        }
        _parts = new Transform?[c.PathArray.Length];
        _renderers = new SpriteRenderer?[c.PathArray.Length];
        _rects = new RectTransform?[c.PathArray.Length];
        _rest = new ChannelValue[c.ChannelCount];
        _pose = new ChannelValue[c.ChannelCount];
        _fadeFrom = new ChannelValue[c.ChannelCount];
        _marks = new int[c.ChannelCount];
    }

    private AnimatorController RequireController() =>
        _controller ?? throw new InvalidOperationException("The animator has no controller.");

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
