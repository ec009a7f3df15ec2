using Velmorath.Engine;
using Velmorath.Game.Loading;

namespace Velmorath.Content;

/// <summary>The first scene: the game's crest and name on dark earth while the title loads behind them, fading out before it.</summary>
internal static class StartupScene
{
    public static void Build(ArtCatalog art, Scene scene)
    {
        // On an object of its own: the loader keeps its object for the whole run, and the card must go.
        var loader = scene.Create("StartLoader").Add(new StartLoader());

        var canvas = MenuLook.Canvas(scene, backdrop: null);
        var card = Widgets.Place(canvas, "Card", Widgets.Middle, Vec2.Zero, new Vec2(900f, 520f));
        Widgets.Picture(Widgets.Place(card, "Crest", Widgets.Top, new Vec2(0f, -20f), new Vec2(220f, 220f)), art.Sprite("ui/menus/crest"));
        MenuLook.Heading(card, "Name", "Velmorath", new Vec2(0f, -320f), 104f);
        MenuLook.Heading(card, "Motto", "Hold the frontier wall", new Vec2(0f, -410f), 32f);
        loader.fade = ScreenCover.Build(canvas, startOpacity: 0f);
    }
}
