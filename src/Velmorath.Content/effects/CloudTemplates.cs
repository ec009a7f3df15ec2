using System.Collections.Immutable;
using Velmorath.Engine;
using Velmorath.Game.Frame;

namespace Velmorath.Content;

/// <summary>
/// Clouds. The spawner puts each far off to the left, at x = −50 on the ground line, and sets "cloud" to pick
/// one of three drifts; the picture ("sky") then drifts right across the sky and on past the right edge,
/// where the drift's end removes the cloud, so a long battle does not pile up clouds. Each drift first closes the empty stretch before the view quickly, so a cloud shows within seconds
/// rather than after a minute; then it crawls across at its own height and pace.
/// </summary>
internal static class CloudTemplates
{
    /// <summary>Off the view's left edge at every scale the spawner draws (0.7 to 1).</summary>
    private const float Approach = 38f;

    private const float ApproachTime = 4f;

    /// <summary>Far enough that even the smallest cloud ends off the view's right edge.</summary>
    private const float Travel = 110f;

    // (height above the ground line, drift speed) of the three drifts, in the cloud's own units.
    private static readonly ImmutableArray<(float Height, float Speed)> Drifts = [(3.0f, 0.9f), (2.6f, 0.7f), (2.8f, 0.5f)];

    private static readonly Lazy<AnimatorController> Controller = new(Build);

    public static readonly ImmutableArray<Template> All = [For("cloud-1"), For("cloud-2"), For("cloud-3")];

    private static Template For(string art) => new(art, root =>
    {
        root.AddChild("sky").Add(new SpriteRenderer { Sprite = ArtCatalog.Embedded.Sprite("battle/" + art), SortingLayerName = Effects.CloudSortingLayer, Color = new Color(1f, 1f, 1f, 0.9f) });
        root.Add(new Animator { Controller = Controller.Value });
        root.Add(new Velmorath.Game.Frame.DestroySelf());
    });

    private static AnimatorController Build() =>
        new AnimatorControllerBuilder("cloud")
            .Int("cloud")
            .Layer("Base", l =>
            {
                // Until the spawner picks a drift the cloud waits where it was made, out of sight.
                l.State("wait", null);
                for (var n = 1; n <= Drifts.Length; n++)
                {
                    var drift = n;
                    l.State("drift" + n, Drift(n)).Transition("wait", "drift" + n, t => t.IfEquals("cloud", drift).Fade(0f));
                }
            })
            .Build();

    private static AnimationClip Drift(int n)
    {
        var (height, speed) = Drifts[n - 1];
        var length = ApproachTime + (Travel - Approach) / speed;
        return new AnimationClipBuilder("drift" + n, length)
            .Curve("sky", ClipProperty.PositionX, (0f, 0f), (ApproachTime, Approach), (length, Travel))
            .Curve("sky", ClipProperty.PositionY, (0f, height))
            .Event(length, nameof(DestroySelf.Destroyself))
            .Build();
    }
}
