/*
 * Collects the curves and events of one clip and checks each as it is added, so a bad key throws
 * at the call that supplied it. The curve methods split their keys into parallel arrays of times
 * and values, which pass through Times and then Add; the Event overloads all end in AddEvent.
 * Build sorts the events and hands everything to the clip.
 */
namespace Velmorath.Engine;

/// <summary>
/// Builds an <see cref="AnimationClip"/> in content code:
/// <code>
/// var walk = new AnimationClipBuilder("Walk", 0.8f, loop: true)
///     .Curve("Torso/LegL", ClipProperty.RotationZ, (0, -20), (0.4f, 20), (0.8f, -20))
///     .Sprite("Torso/Head", (0, headOpen), (0.6f, headBlink))
///     .Event(0.4f, "Footstep")
///     .Build();
/// </code>
/// </summary>
public sealed class AnimationClipBuilder
{
    private readonly string _name;
    private readonly float _length;
    private readonly bool _loop;
    /// <summary>
    /// At most one curve for each pair of path and property; Add enforces it.
    /// </summary>
    private readonly List<ClipCurve> _curves = new();
    /// <summary>
    /// Kept in the order added, which need not be time order until Build sorts them.
    /// </summary>
    private readonly List<AnimationEvent> _events = new();

    public AnimationClipBuilder(string name, float length, bool loop = false)
    {
        // Written as a negated test so that NaN is refused too; "length <= 0" would let it
        // through.
        if (!(length > 0f)) throw new ArgumentOutOfRangeException(nameof(length), $"Clip '{name}' needs a positive length.");
        _name = name;
        _length = length;
        _loop = loop;
    }

    /// <summary>A linear curve of a numeric property (position, rotation in degrees, scale, a colour channel).</summary>
    public AnimationClipBuilder Curve(string path, ClipProperty property, params (float Time, float Value)[] keys)
    {
        // A sprite curve needs its array of sprites, which this method passes as null, so stepped
        // properties must come through their own methods.
        if (ClipCurve.IsSteppedProperty(property))
            throw new ArgumentException($"Clip '{_name}': use Active or Sprite for {property} keys.", nameof(property));
        return Add(path, property, Times(keys.Length, i => keys[i].Time), Array.ConvertAll(keys, k => k.Value), null);
    }

    /// <summary>
    /// Stored as numbers like other curves: true becomes 1 and false 0.
    /// </summary>
    public AnimationClipBuilder Active(string path, params (float Time, bool Active)[] keys) =>
        Add(path, ClipProperty.Active, Times(keys.Length, i => keys[i].Time), Array.ConvertAll(keys, k => k.Active ? 1f : 0f), null);

    /// <summary>Swaps the part's sprite at each key; a null key hides it.</summary>
    public AnimationClipBuilder Sprite(string path, params (float Time, Sprite? Sprite)[] keys) =>
        Add(path, ClipProperty.Sprite, Times(keys.Length, i => keys[i].Time), new float[keys.Length], Array.ConvertAll(keys, k => k.Sprite));

    /// <summary>The part's colour, interpolated channel by channel.</summary>
    public AnimationClipBuilder Color(string path, params (float Time, Color Color)[] keys)
    {
        // The four channel curves share this one array, so its contents must not change
        // afterwards. Each channel also counts as a curve of its own: a ColorR curve already on
        // the path makes this method throw.
        var times = Times(keys.Length, i => keys[i].Time);
        Add(path, ClipProperty.ColorR, times, Array.ConvertAll(keys, k => k.Color.R), null);
        Add(path, ClipProperty.ColorG, times, Array.ConvertAll(keys, k => k.Color.G), null);
        Add(path, ClipProperty.ColorB, times, Array.ConvertAll(keys, k => k.Color.B), null);
        return Add(path, ClipProperty.ColorA, times, Array.ConvertAll(keys, k => k.Color.A), null);
    }

    public AnimationClipBuilder Event(float time, string method) => AddEvent(new AnimationEvent(time, method, EventArgumentKind.None));

    /// <summary>
    /// The argument's type picks the overload and so the kind stored: 2 gives an Int event, 2f a
    /// Float one.
    /// </summary>
    public AnimationClipBuilder Event(float time, string method, int argument) =>
        AddEvent(new AnimationEvent(time, method, EventArgumentKind.Int, intArgument: argument));

    public AnimationClipBuilder Event(float time, string method, float argument) =>
        AddEvent(new AnimationEvent(time, method, EventArgumentKind.Float, floatArgument: argument));

    public AnimationClipBuilder Event(float time, string method, string argument) =>
        AddEvent(new AnimationEvent(time, method, EventArgumentKind.String, stringArgument: argument));

    public AnimationClip Build()
    {
        // Stable sort: events at one time fire in the order they were added.
        var events = _events.OrderBy(e => e.Time).ToArray();
        // The arrays are copies, so adding to the builder later leaves this clip's curves and
        // events as they were.
        return new AnimationClip(_name, _length, _loop, _curves.ToArray(), events);
    }

    private float[] Times(int count, Func<int, float> time)
    {
        if (count == 0) throw new ArgumentException($"Clip '{_name}': a curve needs at least one key.");
        var times = new float[count];
        for (var i = 0; i < count; i++)
        {
            times[i] = time(i);
            CheckTime(times[i]);
            // Equal times pass: keys at 0, 0.4, 0.4 are accepted, while 0, 0.4, 0.3 throws.
            if (i > 0 && times[i] < times[i - 1]) throw new ArgumentException($"Clip '{_name}': keys must be in time order.");
        }
        return times;
    }

    private AnimationClipBuilder Add(string path, ClipProperty property, float[] times, float[] values, Sprite?[]? sprites)
    {
        // Paths are compared exactly, including case, so "Torso" and "torso" count as different
        // parts.
        foreach (var c in _curves)
            if (c.Path == path && c.Property == property)
                throw new ArgumentException($"Clip '{_name}' already has a {property} curve on '{path}'.");
        _curves.Add(new ClipCurve(path, property, times, values, sprites));
        return this;
    }

    private AnimationClipBuilder AddEvent(AnimationEvent e)
    {
        CheckTime(e.Time);
        if (string.IsNullOrEmpty(e.MethodName)) throw new ArgumentException($"Clip '{_name}': an event needs a method name.");
        _events.Add(e);
        return this;
    }

    private void CheckTime(float time)
    {
        // Both ends are allowed: a clip of 0.8 s takes keys at 0 and at 0.8. NaN needs its own
        // test because both comparisons are false for it.
        if (time < 0f || time > _length || float.IsNaN(time))
            throw new ArgumentOutOfRangeException(nameof(time), $"Clip '{_name}': time {time} is outside 0..{_length}.");
    }
}
