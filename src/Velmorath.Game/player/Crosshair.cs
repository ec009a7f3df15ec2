using Velmorath.Engine;

namespace Velmorath.Game.Players;

/// <summary>
/// The battle's crosshair: where a shot would go, under the first finger or else the pointer (the mouse, or the
/// keyboard's reticle), for as long as the battle takes aim. The program hides its own pointer meanwhile.
/// </summary>
public sealed class Crosshair : Behaviour
{
    /// <summary>The crosshair's picture, on a canvas of its own; set in the scene.</summary>
    public RectTransform mark = null!;

    /// <summary>After every frame, so it stands where this frame's input was when the frame is drawn.</summary>
    protected override void LateUpdate()
    {
        var shown = GameManager.Current?.InputController is { TakesAim: true };
        mark.Object.SetActive(shown);
        if (!shown || mark.Canvas is not { } canvas) return;
        var point = Input.TouchCount > 0 ? Input.GetTouch(0).Position : Input.PointerPosition;
        mark.AnchoredPosition = canvas.ScreenToCanvas(point);
    }
}
