namespace Velmorath.Engine;

/// <summary>A value between a minimum and a maximum, shown as a filled bar; pressing or dragging sets it from the pointer's x across the slider's rectangle.</summary>
public sealed class Slider : Selectable
{
    private float _value;
    private Image? _fill;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    /// <summary>The image whose fill shows the value.</summary>
    public Image? Fill
    {
        get => _fill;
        set
        {
            _fill = value;
            if (_fill is not null) _fill.FillAmount = NormalizedValue;
        }
    }

    public event Action<float>? OnValueChanged;

    /// <summary>The pointer that pressed or dragged the slider let go: the value it chose is settled.</summary>
    public event Action? OnReleased;

    public float Value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(value, MinValue, MaxValue);
            if (v == _value) return;
            _value = v;
            if (Fill is not null) Fill.FillAmount = NormalizedValue;
            OnValueChanged?.Invoke(v);
        }
    }

    public float NormalizedValue => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0f;

    internal override void PointerDown(Vec2 canvasPoint) => SetFrom(canvasPoint);

    // A drag keeps steering the value once the pointer leaves the slider: it clamps at the ends.
    internal override void PointerDrag(Vec2 canvasPoint, bool over) => SetFrom(canvasPoint);

    internal override void PointerUp(bool over) => OnReleased?.Invoke();

    private void SetFrom(Vec2 canvasPoint)
    {
        if (Object.Get<RectTransform>() is not { } rt) return;
        var rect = rt.GetCanvasRect();
        if (rect.Width <= 0) return;
        var t = Math.Clamp((canvasPoint.X - rect.X) / rect.Width, 0f, 1f);
        Value = MinValue + (MaxValue - MinValue) * t;
    }
}
