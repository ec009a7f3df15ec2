using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// Puppet building: parts hang at their pivots, so a joint drawn at a point of the parent's art is that
/// point measured from the parent's pivot. Limb angles follow the art: 0 hangs down, +90 points to +x.
/// </summary>
internal static class Rig
{
    /// <summary>Where <paramref name="point"/> (0..1 of the art) lies in the part's own space.</summary>
    public static Vec3 Joint(Sprite art, Vec2 point) =>
        new((point.X - art.Pivot.X) * art.Size.X, (point.Y - art.Pivot.Y) * art.Size.Y, 0f);

    /// <summary>A drawn part under <paramref name="parent"/>, placed at <paramref name="at"/> in the parent's space.</summary>
    public static SceneObject Part(SceneObject parent, string name, Sprite art, Vec3 at, string sortingLayer, int order, float angle = 0f)
    {
        var part = Marker(parent, name, at, angle);
        part.Add(new SpriteRenderer { Sprite = art, SortingLayerName = sortingLayer, SortingOrder = order });
        return part;
    }

    /// <summary>An undrawn joint or point of interest.</summary>
    public static SceneObject Marker(SceneObject parent, string name, Vec3 at, float angle = 0f)
    {
        var part = parent.AddChild(name);
        part.Transform.LocalPosition = at;
        if (angle != 0f) part.Transform.LocalRotation = Rotations.AroundZ(angle);
        return part;
    }

    /// <summary>The direction a limb at <paramref name="angle"/> degrees points.</summary>
    public static Vec2 Direction(float angle)
    {
        var a = angle * MathF.PI / 180f;
        return new Vec2(MathF.Sin(a), -MathF.Cos(a));
    }

    public static float AngleOf(Vec2 direction) => MathF.Atan2(direction.X, -direction.Y) * 180f / MathF.PI;

    /// <summary>
    /// Angles of a two-part limb rooted at <paramref name="root"/> that puts its end on <paramref name="target"/>:
    /// the upper part's angle in the root's frame and the lower part's relative to the upper. The bend goes to
    /// the lower side, as elbows and knees of these figures do; out of reach, the limb stretches towards it.
    /// </summary>
    public static (float Upper, float Lower) Reach(Vec2 root, Vec2 target, float upperLength, float lowerLength)
    {
        var toTarget = target - root;
        var d = Math.Clamp(toTarget.Length(), MathF.Abs(upperLength - lowerLength) + 1e-4f, upperLength + lowerLength - 1e-4f);
        var baseAngle = AngleOf(toTarget);
        var cos = (upperLength * upperLength + d * d - lowerLength * lowerLength) / (2f * upperLength * d);
        var bend = MathF.Acos(Math.Clamp(cos, -1f, 1f)) * 180f / MathF.PI;
        var best = (Upper: 0f, Lower: 0f);
        var lowest = float.PositiveInfinity;
        foreach (var upper in (ReadOnlySpan<float>)[baseAngle - bend, baseAngle + bend])
        {
            var elbow = root + Direction(upper) * upperLength;
            if (elbow.Y >= lowest) continue;
            lowest = elbow.Y;
            best = (upper, AngleOf(root + toTarget - elbow) - upper);
        }
        return best;
    }
}
