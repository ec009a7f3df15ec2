namespace Velmorath.Engine;

/// <summary>
/// A root of screen-space widgets, laid out on a reference resolution and scaled to the screen.
/// Canvases with a higher <see cref="SortingOrder"/> draw on top and take presses first.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vec2 DefaultReferenceResolution = new(1280, 720);

    public int SortingOrder { get; set; }

    public Vec2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>The whole canvas in canvas units.</summary>
    public Rect Bounds => new(0, 0, ReferenceResolution.X, ReferenceResolution.Y);

    /// <summary>The screen the canvas is shown on, in pixels.</summary>
    public Vec2 ScreenSize => Object.Runtime?.Input.ScreenSize ?? ReferenceResolution;

    /// <summary>The canvas on a screen of <paramref name="screenSize"/> pixels; the renderer and the hit tests share it.</summary>
    public CanvasFit FitTo(Vec2 screenSize) => CanvasFit.Of(ReferenceResolution, screenSize);

    public Vec2 ScreenToCanvas(Vec2 screenPoint) => FitTo(ScreenSize).ToCanvas(screenPoint);

    public Rect CanvasToScreen(Rect canvasRect) => FitTo(ScreenSize).ToScreen(canvasRect);

    protected internal override void OnEnableHook() => Runtime.EventSystem.Add(this);

    protected internal override void OnDisableHook() => Runtime.EventSystem.Remove(this);
}
