namespace Velmorath.Engine;

public enum FillMethod
{
    /// <summary>The whole sprite, stretched to the rectangle.</summary>
    None,
    /// <summary>Shows the left <see cref="Image.FillAmount"/> of the sprite (health and progress bars).</summary>
    Horizontal,
    Vertical,
    /// <summary>A clockwise sweep from the top (cool-down dials).</summary>
    Radial,
}

/// <summary>A sprite drawn in a widget's rectangle, optionally filled partly.</summary>
public sealed class Image : Component
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public FillMethod FillMethod { get; set; }

    private float _fillAmount = 1f;

    /// <summary>0..1; values outside are clamped.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>
    /// Repeats the sprite along the rectangle's width at the rectangle's height, keeping its proportions,
    /// the last copy cut off where the rectangle ends: a row of rounds whose count follows the width.
    /// </summary>
    public bool Tiled { get; set; }

    /// <summary>Whether a press on this image counts as a press on it (and stops it reaching widgets below).</summary>
    public bool RaycastTarget { get; set; } = true;
}
