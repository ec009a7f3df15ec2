namespace Velmorath.Engine;

/// <summary>An on/off widget; in a <see cref="ToggleGroup"/> at most one is on, and unless the group allows switching off, one stays on.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;
    private ToggleGroup? _group;

    /// <summary>The group this toggle belongs to; setting it joins the group (and leaves the old one).</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Leave(this);
            _group = value;
            _group?.Join(this);
        }
    }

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

    /// <summary>A click flips the toggle, except that the last one on in a group that disallows switching off stays on.</summary>
    protected override void Clicked() => IsOn = !IsOn;

    internal override void PointerUp(bool over)
    {
        if (over) Click();
    }

    protected internal override void OnDetach() => Group = null;
}
