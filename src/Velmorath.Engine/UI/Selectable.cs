namespace Velmorath.Engine;

/// <summary>
/// A widget that takes pointer presses (button, toggle, slider). The event system hands it the
/// press it won, the pointer's moves while held, and the release.
/// </summary>
public abstract class Selectable : Component
{
    private bool _interactable = true;
    private SceneObject? _disabledGraphic;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            _disabledGraphic?.SetActive(!value);
        }
    }

    /// <summary>The object shown while the widget is not interactable (a greyed face, a padlock) and hidden while it is.</summary>
    public SceneObject? DisabledGraphic
    {
        get => _disabledGraphic;
        set
        {
            _disabledGraphic = value;
            value?.SetActive(!_interactable);
        }
    }

    /// <summary>Interactable, enabled and on an active object: a press can reach it.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled;

    /// <summary>
    /// Raised when a press reaches this widget while it takes none (not interactable, or switched off) on an
    /// active object, by pointer or by <c>Click</c>: the game can show why nothing happens.
    /// </summary>
    public event Action? OnPressRefused;

    /// <summary>Clicks the widget as a player would; when it is not interactable the press is only refused.</summary>
    public void Click()
    {
        if (IsInteractable) Clicked();
        else RefusePress();
    }

    /// <summary>What a click on the interactable widget does: nothing for one that is dragged rather than clicked.</summary>
    protected virtual void Clicked()
    {
    }

    /// <summary>A press this widget does not take: tells the listeners, if the widget is on screen at all.</summary>
    internal void RefusePress()
    {
        if (Object.ActiveInHierarchy) OnPressRefused?.Invoke();
    }

    /// <summary>A press landed on this widget at <paramref name="canvasPoint"/>.</summary>
    internal virtual void PointerDown(Vec2 canvasPoint) { }

    /// <summary>The pressing pointer is still down at <paramref name="canvasPoint"/>; <paramref name="over"/> when this widget is still the one under it.</summary>
    internal virtual void PointerDrag(Vec2 canvasPoint, bool over) { }

    /// <summary>The press ended: released over this widget (<paramref name="over"/>), elsewhere, or cancelled.</summary>
    internal virtual void PointerUp(bool over) { }
}
