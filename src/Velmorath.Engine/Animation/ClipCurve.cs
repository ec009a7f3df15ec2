namespace Velmorath.Engine;

/// <summary>Keyframes of one property of one part of a clip. Before the first key and after the last the end values hold.</summary>
public sealed class ClipCurve
{
    private readonly float[] _times;
    private readonly float[] _values;
    private readonly Sprite?[]? _sprites;

    internal ClipCurve(string path, ClipProperty property, float[] times, float[] values, Sprite?[]? sprites)
    {
        Path = path;
        Property = property;
        _times = times;
        _values = values;
        _sprites = sprites;
    }

    /// <summary>Child path below the animator's object, "Torso/ArmR"; "" is the animator's own object.</summary>
    public string Path { get; }

    public ClipProperty Property { get; }

    public bool IsStepped => IsSteppedProperty(Property);

    internal static bool IsSteppedProperty(ClipProperty property) => property is ClipProperty.Active or ClipProperty.Sprite;

    internal ChannelValue Sample(float time)
    {
        var i = LastKeyAtOrBefore(time);
        if (IsStepped || i == _times.Length - 1) return new ChannelValue(_values[i], _sprites?[i]);
        if (time <= _times[i]) return new ChannelValue(_values[i]);
        var span = _times[i + 1] - _times[i];
        var t = span <= 0f ? 1f : (time - _times[i]) / span;
        return new ChannelValue(_values[i] + (_values[i + 1] - _values[i]) * t);
    }

    /// <summary>The last key whose time is at most <paramref name="time"/> (the first key when none is); the last of equal times, so two keys at one time make a jump.</summary>
    private int LastKeyAtOrBefore(float time)
    {
        int lo = 0, hi = _times.Length;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (_times[mid] <= time) lo = mid + 1;
            else hi = mid;
        }
        return Math.Max(lo - 1, 0);
    }
}
