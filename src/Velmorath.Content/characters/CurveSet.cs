using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>Keys gathered pose by pose, then handed to a clip as one curve per part and property (an active flag keyed as 0 or 1).</summary>
internal sealed class CurveSet
{
    private readonly List<(string Path, ClipProperty Property, List<(float Time, float Value)> Keys)> _curves = new();

    public CurveSet Key(float time, string path, ClipProperty property, float value)
    {
        foreach (var c in _curves)
        {
            if (c.Path != path || c.Property != property) continue;
            c.Keys.Add((time, value));
            return this;
        }
        _curves.Add((path, property, new List<(float, float)> { (time, value) }));
        return this;
    }

    public AnimationClipBuilder Into(AnimationClipBuilder clip)
    {
        foreach (var c in _curves)
        {
            if (c.Property == ClipProperty.Active) clip.Active(c.Path, c.Keys.ConvertAll(k => (k.Time, k.Value >= 0.5f)).ToArray());
            else clip.Curve(c.Path, c.Property, c.Keys.ToArray());
        }
        return clip;
    }
}
