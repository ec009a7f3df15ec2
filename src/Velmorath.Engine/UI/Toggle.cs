namespace Velmorath.Engine;

/// <summary>An on/off widget; in a <see cref="ToggleGroup"/> at most one is on.</summary>
public sealed class Toggle : Component
{
    private bool _isOn;

    public bool Interactable { get; set; } = true;

    public ToggleGroup? Group { get; set; }

    /// <summary>The object shown while the toggle is on (its check mark or highlight).</summary>
    public SceneObject? Graphic { get; set; }

    public event Action<bool>? OnValueChanged;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            if (!value && Group is { AllowSwitchOff: false } && Group.IsOnlyOn(this)) return;
            _isOn = value;
            Graphic?.SetActive(value);
            if (value) Group?.NotifyOn(this);
            OnValueChanged?.Invoke(value);
        }
    }

    /// <summary>Sets the value without raising <see cref="OnValueChanged"/> (scene set-up).</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        Graphic?.SetActive(value);
    }
}
