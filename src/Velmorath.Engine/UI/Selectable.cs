namespace Velmorath.Engine;

/// <summary>
/// A widget that takes pointer presses (button, toggle, slider). The event system hands it the
/// press it won, the pointer's moves while held, and the release.
/// </summary>
public abstract class Selectable : Component
{
    public bool Interactable { get; set; } = true;

    /// <summary>Interactable, enabled and on an active object: a press can reach it.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled;

    /// <summary>A press landed on this widget at <paramref name="canvasPoint"/>.</summary>
    internal virtual void PointerDown(Vec2 canvasPoint) { }

    /// <summary>The pressing pointer is still down at <paramref name="canvasPoint"/>; <paramref name="over"/> when this widget is still the one under it.</summary>
    internal virtual void PointerDrag(Vec2 canvasPoint, bool over) { }

    /// <summary>The press ended: released over this widget (<paramref name="over"/>), elsewhere, or cancelled.</summary>
    internal virtual void PointerUp(bool over) { }
}
