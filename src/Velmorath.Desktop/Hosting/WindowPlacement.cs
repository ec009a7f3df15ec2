using System.Collections.Immutable;
using Microsoft.Xna.Framework;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// Where the window stood when the game last closed: its client area's top-left corner and size in desktop
/// pixels, and the display it was on. Kept with the player's settings and given back at the next start.
/// </summary>
internal readonly record struct WindowPlacement(int X, int Y, int Width, int Height, int Display)
{
    /// <summary>Below this the HUD's buttons and counts crowd each other: the window is never made smaller.</summary>
    public const int MinimumWidth = 854;

    public const int MinimumHeight = 480;

    public const string XKey = "Settings.WindowX";
    public const string YKey = "Settings.WindowY";
    public const string WidthKey = "Settings.WindowWidth";
    public const string HeightKey = "Settings.WindowHeight";
    public const string DisplayKey = "Settings.WindowDisplay";

    private static readonly ImmutableArray<string> Keys = [XKey, YKey, WidthKey, HeightKey, DisplayKey];

    public override string ToString() => $"{X},{Y}, {Width}x{Height} on display {Display}";

    /// <summary>The stored placement, or null before the window has ever closed.</summary>
    public static WindowPlacement? Load(IStoredSettings settings) =>
        Keys.All(settings.HasKey)
            ? new WindowPlacement(settings.GetInt(XKey), settings.GetInt(YKey), settings.GetInt(WidthKey), settings.GetInt(HeightKey), settings.GetInt(DisplayKey))
            : null;

    public void Save(IStoredSettings settings)
    {
        var placement = this;
        settings.Batch(() =>
        {
            settings.SetInt(XKey, placement.X);
            settings.SetInt(YKey, placement.Y);
            settings.SetInt(WidthKey, placement.Width);
            settings.SetInt(HeightKey, placement.Height);
            settings.SetInt(DisplayKey, placement.Display);
        });
    }

    /// <summary>
    /// This placement as it can be opened on <paramref name="displays"/> (their bounds, by index): no smaller than the
    /// minimum nor larger than its display; where it was when its display is still there and holds its top-left
    /// corner (moved in as far as needed to show whole), else centred on that display, or on the first one when
    /// that display is gone.
    /// </summary>
    public WindowPlacement FitTo(IReadOnlyList<Rectangle> displays)
    {
        if (displays.Count == 0) return this with { Width = Math.Max(MinimumWidth, Width), Height = Math.Max(MinimumHeight, Height) };
        var display = Display >= 0 && Display < displays.Count ? Display : 0;
        var bounds = displays[display];
        var width = Math.Max(MinimumWidth, Math.Min(Width, bounds.Width));
        var height = Math.Max(MinimumHeight, Math.Min(Height, bounds.Height));
        if (display == Display && bounds.Contains(X, Y))
            return new WindowPlacement(Math.Min(X, bounds.Right - width), Math.Min(Y, bounds.Bottom - height), width, height, display);
        return new WindowPlacement(bounds.X + (bounds.Width - width) / 2, bounds.Y + (bounds.Height - height) / 2, width, height, display);
    }
}
