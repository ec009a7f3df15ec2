using Velmorath.Engine;
using Velmorath.Game.Flow;
using Velmorath.Game.Frame;

namespace Velmorath.Content;

/// <summary>The panel that two seconds into a first level freezes the battle with a word of briefing until it is dismissed.</summary>
internal static class IntroPanel
{
    public static void Build(ArtCatalog art, SceneObject canvas, string briefing)
    {
        var panel = Widgets.Place(canvas, "IntroPanel", Widgets.Middle, Vec2.Zero, new Vec2(640f, 340f));
        Widgets.Picture(panel, art.Sprite("ui/battle/panel"), stretch: true, blocks: true);
        Widgets.Label(Widgets.Place(panel, "Text", Widgets.Top, new Vec2(0f, -50f), new Vec2(560f, 150f)),
            briefing, 32f);
        var intro = panel.Add(new IntroManager());
        // Made first, so it draws behind the button; Enter starts the battle as a press on the button does.
        var focusMark = FocusMark.Build(art, panel);
        var start = Widgets.WoodButton(art, panel, "StartButton", "Start", Widgets.Bottom, new Vec2(0f, 70f), intro.StartGame);
        KeyHint.Add(start.Object, "Enter");
        panel.Add(new PanelFocus { buttons = [start], focusMark = focusMark, markOutset = FocusMark.Outset });
    }
}
