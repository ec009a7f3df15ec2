using Velmorath.Engine;
using Velmorath.Game.Flow;

namespace Velmorath.Content;

/// <summary>
/// The second chance after a defeat: a card over the frozen battle with a round clock whose hand turns
/// once in the six seconds, and the button that plays the advertisement.
/// </summary>
internal static class SaveMePanel
{
    private static readonly Vec2 ClockSize = new(170f, 170f);

    /// <summary>The hand's hub, as a share of its height from its foot: the point it turns about.</summary>
    private static readonly Vec2 HandPivot = new(0.5f, 0.143f);

    /// <summary>The hand's drawing is 24 × 84 on a face of 180.</summary>
    private static readonly Vec2 HandSize = new Vec2(24f, 84f) * (ClockSize.Y / 180f);

    public static void Build(ArtCatalog art, SceneObject canvas, EndLevelManager end)
    {
        var (panel, card) = ModalCard.Build(art, canvas, "SaveMePanel", new Vec2(560f, 500f), cardName: "SaveMeCard");
        PanelTitle.Build(art, card, "Title", "Second chance?", -30f, 52f, new Vec2(500f, 70f));

        var clock = Widgets.Place(card, "Clock", Widgets.Top, new Vec2(0f, -112f), ClockSize);
        Widgets.Picture(clock, art.Sprite("ui/battle/clock-face"));
        var hand = Widgets.Place(clock, "ClockHand", Widgets.Middle, HandPivot, Vec2.Zero, HandSize);
        Widgets.Picture(hand, art.Sprite("ui/battle/clock-hand"), stretch: true);

        EndOfBattleWindows.Line(card, "Text", "Watch a short video to fight on", new Vec2(0f, -296f), 28f, new Vec2(500f, 40f));
        ModalCard.Button(art, card, "saveMeButton", "Fight on", "ui/battle/icon-advert", "Enter", new Vec2(0f, 90f), new Vec2(280f, 84f), end.OnSaveMeButtonPressed);
        end.SaveMePanel = panel;
        end.clockHandle = hand.Get<RectTransform>()!;
    }
}
