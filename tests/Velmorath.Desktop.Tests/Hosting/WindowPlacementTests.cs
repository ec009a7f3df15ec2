using Microsoft.Xna.Framework;
using Velmorath.Engine;

namespace Velmorath.Desktop.Tests.Hosting;

public class WindowPlacementTests
{
    private static readonly Rectangle[] TwoDisplays = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 720)];

    public static TheoryData<(int X, int Y, int Width, int Height, int Display), (int X, int Y, int Width, int Height, int Display)> Fits => new()
    {
        // as stored → as opened on a 1920x1080 display with a 1280x720 one on its right
        { (100, 80, 1400, 800, 0), (100, 80, 1400, 800, 0) },
        { (2000, 40, 1000, 600, 1), (2000, 40, 1000, 600, 1) },
        // Too small for the HUD: the minimum, where it was.
        { (100, 80, 300, 200, 0), (100, 80, WindowPlacement.MinimumWidth, WindowPlacement.MinimumHeight, 0) },
        // Larger than its display: the display's size.
        { (1920, 0, 1920, 1080, 1), (1920, 0, 1280, 720, 1) },
        // Partly off its display: moved in to show whole.
        { (2900, 700, 1000, 600, 1), (2200, 120, 1000, 600, 1) },
        // Its corner off its display (the display's resolution went down): centred on it.
        { (3300, 700, 1000, 600, 1), (2060, 60, 1000, 600, 1) },
        // Its display gone: centred on the first.
        { (4000, 100, 1000, 600, 2), (460, 240, 1000, 600, 0) },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void A_stored_placement_opens_no_smaller_than_the_minimum_nor_larger_than_its_display_and_on_a_display_there_is((int X, int Y, int Width, int Height, int Display) stored, (int X, int Y, int Width, int Height, int Display) opened)
    {
        var fitted = new WindowPlacement(stored.X, stored.Y, stored.Width, stored.Height, stored.Display).FitTo(TwoDisplays);
        Assert.Equal(opened, (fitted.X, fitted.Y, fitted.Width, fitted.Height, fitted.Display));
    }

    [Fact]
    public void A_placement_is_kept_with_the_settings_and_there_is_none_before_the_first()
    {
        var settings = new MemoryStoredSettings();
        Assert.Null(WindowPlacement.Load(settings));

        new WindowPlacement(-40, 25, 1100, 640, 1).Save(settings);

        Assert.Equal(new WindowPlacement(-40, 25, 1100, 640, 1), WindowPlacement.Load(settings));
        Assert.All(settings.Keys, key => Assert.StartsWith("Settings.Window", key));
    }
}
