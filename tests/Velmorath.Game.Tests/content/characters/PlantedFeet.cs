using Velmorath.Engine;

namespace Velmorath.Game.Tests.Characters;

/// <summary>
/// Watches the feet of the walking characters of one kind, frame by frame, while they walk in one state: a foot
/// is planted while it is at its lowest under the hips (within <see cref="Lowest"/>, the hips' height measured from
/// the root and undone of the root's scale), and a stance is a run of such frames with the body moving throughout.
/// For each stance, how far the foot strayed on screen from where it landed.
/// </summary>
internal sealed class PlantedFeet
{
    /// <summary>How close to its lowest a foot counts as on the ground, in units of the figure at scale 1.</summary>
    private const float Lowest = 0.02f;

    private readonly string _kind;
    private readonly string _state;
    private readonly Dictionary<SceneObject, (Vec3 Root, List<Sample?> Left, List<Sample?> Right)> _seen = new();

    public PlantedFeet(string kind, string state)
    {
        _kind = kind;
        _state = state;
    }

    private readonly record struct Sample(float Height, Vec2 At);

    /// <summary>Looks at every character below <paramref name="parent"/> after a frame.</summary>
    public void Look(SceneObject parent)
    {
        foreach (var child in parent.Transform.Children)
        {
            var root = child.Object;
            if (root.Name != _kind || root.Get<Villan>() is not { } villan) continue;
            var at = root.Transform.Position;
            if (!_seen.TryGetValue(root, out var track)) track = (at, new List<Sample?>(), new List<Sample?>());
            var state = root.Get<Animator>()!.GetCurrentState();
            var walking = root.ActiveInHierarchy && state.Name == _state && !state.IsInTransition && Vec3.Distance(at, track.Root) > 1e-4f;
            track.Left.Add(walking ? SampleOf(villan.leftFeet!, root) : null);
            track.Right.Add(walking ? SampleOf(villan.rightFeet!, root) : null);
            _seen[root] = (at, track.Left, track.Right);
        }
    }

    private static Sample SampleOf(SceneObject foot, SceneObject root)
    {
        var p = foot.Transform.Position;
        return new Sample((p.Y - root.Transform.Position.Y) / root.Transform.LossyScale.Y, new Vec2(p.X, p.Y));
    }

    /// <summary>For each whole stance seen (the body walking from the frame before it lands to the frame after it lifts), the farthest the foot strayed from where it landed.</summary>
    public List<float> Slides()
    {
        var feet = _seen.Values.SelectMany(t => new[] { t.Left, t.Right }).ToList();
        var lowest = feet.SelectMany(f => f).OfType<Sample>().Select(s => s.Height).DefaultIfEmpty().Min();
        var slides = new List<float>();
        foreach (var samples in feet)
        {
            var i = 0;
            while (i < samples.Count)
            {
                if (samples[i] is not { } s || s.Height > lowest + Lowest) { i++; continue; }
                var start = i;
                var landed = s.At;
                var farthest = 0f;
                while (i < samples.Count && samples[i] is { } p && p.Height <= lowest + Lowest)
                {
                    farthest = MathF.Max(farthest, (p.At - landed).Length());
                    i++;
                }
                var whole = start > 0 && samples[start - 1] is not null && i < samples.Count && samples[i] is not null;
                if (whole) slides.Add(farthest);
            }
        }
        return slides;
    }
}
