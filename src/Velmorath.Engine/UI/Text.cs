namespace Velmorath.Engine;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>A text label drawn in a widget's rectangle.</summary>
public sealed class Text : Component
{
    public string Value { get; set; } = "";

    /// <summary>Size in canvas units (pixels of the reference resolution).</summary>
    public float FontSize { get; set; } = 28f;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Draws a dark outline behind the glyphs, for text over busy art.</summary>
    public bool Outline { get; set; }

    /// <summary>Breaks the lines between words so each fits the widget's width; the lines stand from the rectangle's top.</summary>
    public bool Wrap { get; set; }
}
