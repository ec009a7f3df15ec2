using Velmorath.Engine;
using Velmorath.Game.Flow;

namespace Velmorath.Content;

/// <summary>The round pause button at the top of the screen, in the sky between the wave bar and the item row, where nobody aims.</summary>
internal static class PauseButton
{
    private static readonly Vec2 Size = new(80f, 80f);

    /// <summary>Right of the wave bar, left of the war cry's button below the score.</summary>
    private static readonly Vec2 Position = new(260f, -8f);

    /// <summary>Returns the button's object: a control that touches must not shoot through.</summary>
    public static SceneObject Build(ArtCatalog art, SceneObject canvas, EndLevelManager end)
    {
        var obj = Widgets.Place(canvas, "PauseButton", Widgets.Top, Position, Size);
        obj.Add(new Image { Sprite = art.Sprite("ui/battle/button-round") });
        Widgets.Picture(Widgets.Place(obj, "Icon", Widgets.Middle, Vec2.Zero, Size * 0.62f), art.Sprite("ui/battle/icon-pause"));
        var button = obj.Add(new Button());
        button.OnClick += end.handlePauseButton;
        // After the pause, which silences every sound playing: the click is heard.
        button.OnClick += Widgets.ClickSound;
        KeyHint.Add(obj, "Esc");
        return obj;
    }
}
