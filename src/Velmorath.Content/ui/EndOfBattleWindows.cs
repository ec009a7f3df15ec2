using Velmorath.Engine;
using Velmorath.Game.Flow;

namespace Velmorath.Content;

/// <summary>
/// What the end of a battle shows, all hidden until then: the result panel with its named labels and
/// buttons, the gift offer, the rating window and the window after the gift's advertisement; and, made last, the
/// battle's report with the panel's button that opens it.
/// </summary>
internal static class EndOfBattleWindows
{

    public static void Build(ArtCatalog art, SceneObject canvas, EndLevelManager end)
    {
        end.endLevelPanel = ResultPanel(art, canvas, end);
        end.giftObject = GiftOffer.Build(art, canvas, end);
        // The offer's "Watch" is the panel's last button, so Tab and the arrows reach it while it is shown.
        end.endLevelPanel.FindChild("EndLevelPanel")!.Get<PanelFocus>()!.buttons.Add(end.giftObject.FindChild("giftButton")!.Get<Button>()!);
        end.ratingWindow = RatingWindow.Build(art, canvas);
        end.adwatchedWindow = GiftPanel.Build(art, canvas, end);
    }

    /// <summary>The report's page and the end panel's button that opens it; made last on the canvas, so the page lies over everything.</summary>
    public static void AddReport(ArtCatalog art, SceneObject canvas, EndLevelManager end)
    {
        var page = ReportPage.Build(art, canvas, end);
        var card = end.endLevelPanel.FindChild("EndLevelPanel")!;
        var report = Widgets.WoodButton(art, card, "reportButton", "Report", Widgets.Bottom, new Vec2(228f, 170f), page.open, new Vec2(200f, 76f));
        KeyHint.Add(report.Object, "R");
        end.reportButton = report;
        // Last, so Enter still presses "Next level", or "Retry" after a defeat; the arrows reach it where it stands.
        card.Get<PanelFocus>()!.buttons.Add(report);
    }

    /// <summary>Returns the backdrop the panel stands on: the object the end of the battle shows.</summary>
    private static SceneObject ResultPanel(ArtCatalog art, SceneObject canvas, EndLevelManager end)
    {
        // On a backdrop, so nothing of the battle's screen below answers a press or a key once it is over.
        var (backdrop, panel) = ModalCard.Build(art, canvas, "EndLevelBackdrop", new Vec2(760f, 540f), cardName: "EndLevelPanel");
        var focusMark = FocusMark.Build(art, panel);
        PanelTitle.Build(art, panel, "FailPassText", "", -30f, 64f, new Vec2(600f, 80f));
        Line(panel, "PlayerNameRank", "", new Vec2(0f, -118f), 30f, new Vec2(600f, 44f));
        Line(panel, "ScoreCaption", "Score", new Vec2(-130f, -180f), 30f, new Vec2(260f, 44f));
        Line(panel, "scoreText", "0", new Vec2(130f, -180f), 34f, new Vec2(260f, 44f));
        Line(panel, "TotalScoreCaption", "Total score", new Vec2(-130f, -232f), 30f, new Vec2(260f, 44f));
        Line(panel, "totalScoreText", "0", new Vec2(130f, -232f), 34f, new Vec2(260f, 44f));

        // The next-level button's first child is its caption, which a defeat hides; its shut face then shows.
        var next = Widgets.WoodButton(art, panel, "nextLevelButton", "Next level", Widgets.Bottom, new Vec2(0f, 170f), end.handleNextButtonPressed);
        Widgets.ShutFace(art, next, "Next level");
        var small = new Vec2(200f, 76f);
        var retry = Widgets.WoodButton(art, panel, "reloadButton", "Retry", Widgets.Bottom, new Vec2(-228f, 84f), end.handleReloadButtonPressed, small);
        var menu = Widgets.WoodButton(art, panel, "menuButton", "Menu", Widgets.Bottom, new Vec2(0f, 84f), end.handleMenuButtonPressed, small);
        var exit = Widgets.WoodButton(art, panel, "exitButton", "Exit", Widgets.Bottom, new Vec2(228f, 84f), end.handleExitButton, small);
        // A playback's end says so, in the corner clear of the result.
        var replay = Widgets.Place(panel, "ReplayText", Widgets.TopRight, new Vec2(-60f, -52f), new Vec2(150f, 40f));
        Widgets.Label(replay, "Replay", 28f, Widgets.Terracotta);
        replay.SetActive(false);
        end.replayLine = replay;
        // Enter presses "Next level" after a victory and "Retry" after a defeat, where "Next level" is off.
        panel.Add(new PanelFocus { buttons = [next, retry, menu, exit], focusMark = focusMark, markOutset = FocusMark.Outset });
        return backdrop;
    }

    internal static void Line(SceneObject parent, string name, string value, Vec2 position, float size, Vec2 box) =>
        Widgets.Label(Widgets.Place(parent, name, Widgets.Top, position, box), value, size);
}
