namespace Velmorath.Engine;

/// <summary>A pressable widget. A click is a press and release over the button while it is interactable.</summary>
public sealed class Button : Selectable
{
    /// <summary>Raised on a click; handlers subscribe and unsubscribe.</summary>
    public event Action? OnClick;

    /// <summary>True while a pointer that pressed this button is still down over it (drawn darker).</summary>
    public bool IsPressed { get; internal set; }

    protected override void Clicked() => OnClick?.Invoke();

    internal override void PointerDown(Vec2 canvasPoint) => IsPressed = true;

    internal override void PointerDrag(Vec2 canvasPoint, bool over) => IsPressed = over;

    internal override void PointerUp(bool over)
    {
        IsPressed = false;
        if (over) Click();
    }

    protected internal override void OnDisableHook() => IsPressed = false;
}
