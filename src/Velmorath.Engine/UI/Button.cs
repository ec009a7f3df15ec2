namespace Velmorath.Engine;

/// <summary>A pressable widget. A click is a press and release over the button while it is interactable.</summary>
public sealed class Button : Component
{
    public bool Interactable { get; set; } = true;

    /// <summary>Raised on a click; handlers subscribe and unsubscribe.</summary>
    public event Action? OnClick;

    /// <summary>True while a pointer that pressed this button is still down over it (drawn darker).</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Clicks the button as a player would; nothing happens when it is not interactable or not active.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        OnClick?.Invoke();
    }
}
