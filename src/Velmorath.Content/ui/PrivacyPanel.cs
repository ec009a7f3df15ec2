using Velmorath.Engine;
using Velmorath.Game.Flow;

namespace Velmorath.Content;

/// <summary>The privacy notice over the dimmed title screen, hidden until asked for: what the game keeps, the policy's page and a way out.</summary>
internal static class PrivacyPanel
{
    private const string Notice =
        "Velmorath keeps your progress, score and rank on this computer.\n" +
        "The games service, the adverts and the game's statistics follow\n" +
        "their own policies; ours tells what is shared with them.";

    public static (SceneObject Panel, Button Close) Build(ArtCatalog art, SceneObject canvas, FrontPlayLevelManager title)
    {
        // On a backdrop, so the title's signs and buttons around the notice neither show bright nor take a press.
        var (veil, panel) = ModalCard.Build(art, canvas, "PrivacyPanel", new Vec2(820f, 440f), cardName: "PrivacyCard");
        var focusMark = FocusMark.Build(art, panel);
        PanelTitle.Build(art, panel, "Heading", "Privacy", -70f, 46f, new Vec2(700f, 60f));
        Widgets.Label(Widgets.Place(panel, "Text", Widgets.Top, new Vec2(0f, -130f), new Vec2(720f, 150f)), Notice, 23f);
        var read = Widgets.WoodButton(art, panel, "ReadButton", "Read policy", Widgets.Bottom, new Vec2(-140f, 84f), title.handlePrivacyReadPressed, new Vec2(240f, 80f), title.playButtonSound);
        var close = Widgets.WoodButton(art, panel, "CloseButton", "Close", Widgets.Bottom, new Vec2(140f, 84f), title.handlePrivacyClosePressed, new Vec2(240f, 80f), title.playButtonSound);
        panel.Add(new PanelFocus { buttons = [read, close], focusMark = focusMark, markOutset = FocusMark.Outset });
        return (veil, close);
    }
}
