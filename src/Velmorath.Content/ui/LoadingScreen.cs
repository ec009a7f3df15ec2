using Velmorath.Engine;
using Velmorath.Game.Loading;

namespace Velmorath.Content;

/// <summary>
/// The loader and its screen. The screen is the loader object's first child, on a canvas of its own above
/// the battle's, and is addressed by child index: 0 the backdrop and 2 the "Loading" label, always shown;
/// 1 the tip panel, whose child 0 is the tip's text and whose child 2 holds the tip's picture as its child 0.
/// </summary>
internal static class LoadingScreen
{
    /// <summary>The parts its controller animates.</summary>
    public const string Backdrop = "Backdrop";
    public const string Label = "LoadingLabel";

    private const int ScreenSortingOrder = 100;

    public static LoadingManager Build(ArtCatalog art, SceneObject parent)
    {
        var holder = parent.AddChild("LoadingManager");
        var screen = holder.AddChild("LoadingScreen");
        screen.Add(new Canvas { SortingOrder = ScreenSortingOrder });
        screen.Add(new Animator { Controller = UiAnimations.Loading });

        // Blocks every press while the next scene loads.
        Widgets.Picture(Widgets.Fill(screen, Backdrop), art.Sprite("ui/battle/loading-backdrop"), stretch: true, blocks: true);

        var tip = Widgets.Place(screen, "TipPanel", Widgets.Bottom, new Vec2(0f, 120f), new Vec2(900f, 120f));
        Widgets.Picture(tip, art.Sprite("ui/battle/tip-frame"), stretch: true);
        Widgets.Label(Widgets.Place(tip, "TipText", Widgets.Middle, new Vec2(60f, 0f), new Vec2(700f, 90f)), "", 28f, alignment: TextAlignment.Left);
        Widgets.Label(Widgets.Place(tip, "TipHeading", Widgets.TopLeft, new Vec2(130f, 18f), new Vec2(120f, 34f)), "Tip", 26f, Widgets.Parchment, TextAlignment.Left, outline: true);
        var frame = Widgets.Place(tip, "TipIconFrame", Widgets.Left, Widgets.Middle, new Vec2(66f, 0f), new Vec2(104f, 104f));
        Widgets.Picture(frame, art.Sprite("ui/battle/button-round"));
        Widgets.Picture(Widgets.Place(frame, "TipIcon", Widgets.Middle, Vec2.Zero, new Vec2(72f, 72f)), art.Sprite("ui/battle/icon-jkara"));

        Widgets.Label(Widgets.Place(screen, Label, new Vec2(1f, 0f), new Vec2(-40f, 300f), new Vec2(320f, 60f)),
            "Loading...", 40f, Widgets.Parchment, TextAlignment.Right, outline: true);

        // Shown only while a load runs.
        for (var i = 0; i < screen.ChildCount; i++) screen.GetChild(i).SetActive(false);

        // The next battle is worth a tip; the menu button asks for the plain screen itself.
        return holder.Add(new LoadingManager
        {
            simpleLoading = false,
            SimpleGunSprite = art.Sprite("ui/battle/icon-simple-gun"),
            ShotGunSprite = art.Sprite("ui/battle/icon-shotgun"),
            DoubleSprite = art.Sprite("ui/battle/icon-double-gun"),
            GrenadeSprite = art.Sprite("ui/battle/icon-grenade"),
            HumanAidSprite = art.Sprite("ui/battle/icon-human-aid"),
            FortSprite = art.Sprite("ui/battle/icon-fort-aid"),
            JkaraSprite = art.Sprite("ui/battle/icon-jkara"),
        });
    }
}
