using Velmorath.Engine;
using Velmorath.Game.Players;
using Velmorath.Game.Progress;

namespace Velmorath.Content;

/// <summary>What the top of the battle screen shows: the soldier's and the fort's bars, the clip, the wave's progress and the score.</summary>
internal static class StatusDisplays
{
    /// <summary>Canvas width of one round in the clip display.</summary>
    private const float RoundWidth = 14f;

    private static readonly Vec2 RoundSize = new(RoundWidth, 34f);

    /// <summary>Right of the fort's tower and flag.</summary>
    private const float BarsX = 176f;

    public static (SceneObject PlayerBar, SceneObject FortBar) Build(ArtCatalog art, SceneObject canvas, BattleManagers managers)
    {
        // With colour-safe bars on, the soldier's bar is hatched, the fort's laid in bricks and the wave's notched.
        var playerBar = HealthBarWidget.Fixed(art, canvas, "PlayerHealthBar", "ui/battle/icon-human-aid", "ui/battle/bar-fill-hatched", new Vec2(BarsX, -20f));
        var fortBar = HealthBarWidget.Fixed(art, canvas, "FortHealthBar", "ui/battle/icon-fort-aid", "ui/battle/bar-fill-bricks", new Vec2(BarsX, -70f));
        BuildClip(art, canvas, managers.Clip);
        BuildWave(art, canvas);
        BuildScore(canvas, managers.Score);
        return (playerBar, fortBar);
    }

    /// <summary>Two rows of rounds over each other: the whole clip dimmed, the rounds left bright; each grows rightwards from its left edge.</summary>
    private static void BuildClip(ArtCatalog art, SceneObject canvas, ClipUIManager clip)
    {
        var display = Widgets.Place(canvas, "ClipDisplay", Widgets.TopLeft, new Vec2(BarsX, -120f), new Vec2(RoundWidth * 10f, RoundSize.Y));
        var round = art.Sprite("ui/battle/round");
        clip.ClipSize = Round(display, "ClipSize", round, Color.FromHex("#3b2616").WithAlpha(0.45f));
        clip.Ammo = Round(display, "Ammo", round, Color.White);
        clip.ImageWidth = RoundWidth;
        clip.simpleGun = round;
        clip.shotGun = art.Sprite("ui/battle/round-shotgun");
        clip.doubleGun = art.Sprite("ui/battle/round-double");
    }

    private static Image Round(SceneObject display, string name, Sprite sprite, Color color)
    {
        var obj = Widgets.Place(display, name, Widgets.Left, Widgets.Left, Vec2.Zero, new Vec2(RoundWidth * 4f, RoundSize.Y));
        var image = Widgets.Picture(obj, sprite, color, stretch: true);
        // One round per RoundWidth of the rectangle: its height and the round's proportions make it so.
        image.Tiled = true;
        return image;
    }

    /// <summary>"EnemyWave": a bar, not a control, so presses on it pass to the battlefield.</summary>
    private static void BuildWave(ArtCatalog art, SceneObject canvas)
    {
        var wave = Widgets.Place(canvas, "EnemyWave", Widgets.Top, new Vec2(20f, -24f), new Vec2(260f, 32f));
        Widgets.Picture(wave, art.Sprite("ui/battle/wave-frame"), stretch: true);
        var fill = Widgets.Place(wave, "Fill", Widgets.Middle, Vec2.Zero, new Vec2(246f, 18f));
        var fillImage = Widgets.Picture(fill, art.Sprite("ui/battle/wave-fill"), stretch: true);
        fillImage.FillMethod = FillMethod.Horizontal;
        ColourSafeFill.Follow(wave, fillImage, art.Sprite("ui/battle/wave-fill-notched"));
        wave.Add(new Slider { Interactable = false, Fill = fillImage });
    }

    private static void BuildScore(SceneObject canvas, ScoreManager score)
    {
        var panel = Widgets.Place(canvas, "Score", Widgets.TopRight, new Vec2(-20f, -20f), new Vec2(220f, 44f));
        Widgets.Label(Widgets.Fill(panel, "ScoreCaption"), "Score", 28f, Widgets.Parchment, TextAlignment.Left, outline: true);
        score.scoreUI = Widgets.Label(Widgets.Fill(panel, "ScoreText"), "0", 34f, Widgets.Parchment, TextAlignment.Right, outline: true);
    }
}
