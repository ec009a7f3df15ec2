using Velmorath.Content;
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Scenes;

/// <summary>The notice banners of the real "BorderLevel" never cover what the player reads at a glance, on any 16:9 screen.</summary>
public sealed class NoticeBannerLayoutTests
{
    // The bars, the wave bar, the score, the clip display and every control.
    private static readonly string[] Readouts = ["PlayerHealthBar", "FortHealthBar", "EnemyWave", "Score", "ClipDisplay", "Buttons"];

    private static readonly string[] Banners = ["PlainNotice", "ItemNotice"];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(854, 480)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1440)]
    public void No_banner_shown_hidden_or_moving_overlaps_a_bar_or_another_readout(int width, int height)
    {
        using var host = new GameHost(scenes => ContentScenes.Register(scenes, FixtureCast.Create()),
            new GameHostOptions { ScreenSize = new Vec2(width, height) });
        host.Runtime.MakeCurrent();
        host.Load(ContentScenes.BorderLevel);
        var canvas = host.Find("Canvas")!.Get<Canvas>()!;
        var overlaps = new HashSet<string>();
        void Check() => overlaps.UnionWith(Overlaps(host, canvas));

        host.Step();
        Check();
        // Past the plain banner's refusal after the level's opening line, then the fort falls below half while
        // an unlock shows: its bar throbs as "Low health!" and the item banner play.
        host.RunFor(1.0);
        host.Find("FortCollider")!.Get<Health>()!.TakeDamage(11f);
        NoticeBar.Instance.ShowNotice(NoticeType.Unklock, NoticeBar.SpriteType.ShotGun);
        Assert.Equal("Low health!", NoticeBar.Instance.noticeText[0].Value);
        for (var t = 0.0; t < 2.5; t += host.FrameTime)
        {
            host.Step();
            Check();
        }

        Assert.Empty(overlaps);
    }

    /// <summary>Each banner part that overlaps a readout part on screen, as "banner / readout part".</summary>
    private static IEnumerable<string> Overlaps(GameHost host, Canvas canvas)
    {
        var readouts = Readouts.SelectMany(name => Drawn(Find(host, name))).ToList();
        foreach (var banner in Banners.Select(name => Find(host, name)))
        {
            // Where the banner stands, whether or not it shows, and whatever of it is drawn.
            foreach (var part in Drawn(banner).Prepend(banner))
            {
                var b = canvas.CanvasToScreen(part.Get<RectTransform>()!.GetCanvasRect());
                foreach (var readout in readouts)
                    if (Intersect(b, canvas.CanvasToScreen(readout.Get<RectTransform>()!.GetCanvasRect())))
                        yield return $"{banner.Name}/{part.Name} / {readout.Parent!.Name}/{readout.Name}";
            }
        }
    }

    /// <summary>The shown objects at or below <paramref name="root"/> that draw a picture or a text.</summary>
    private static IEnumerable<SceneObject> Drawn(SceneObject root)
    {
        if (!root.ActiveInHierarchy) yield break;
        if (root.Get<Image>() is not null || root.Get<Text>() is not null) yield return root;
        foreach (var child in root.Transform.Children)
            foreach (var drawn in Drawn(child.Object))
                yield return drawn;
    }

    private static SceneObject Find(GameHost host, string name) =>
        host.Find(name) ?? throw new Xunit.Sdk.XunitException($"The scene has no '{name}'.");

    /// <summary>Touching edges are no overlap.</summary>
    private static bool Intersect(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
