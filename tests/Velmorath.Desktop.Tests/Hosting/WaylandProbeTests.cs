/*
 * Checks which video drivers are asked for, given three environment variables and whether the
 * runtime folder exists, both supplied by delegates so that the machine running the test has no
 * say.
 */
namespace Velmorath.Desktop.Tests.Hosting;

public class WaylandProbeTests
{
    /// <summary>
    /// A relative runtime folder counts as unreachable even if it exists, while an absolute
    /// WAYLAND_DISPLAY needs no folder.
    /// </summary>
    [Theory]
    // SDL_VIDEODRIVER, WAYLAND_DISPLAY, XDG_RUNTIME_DIR, whether that folder exists, whether Wayland is left out
    [InlineData(null, null, null, false, true)]
    [InlineData(null, "wayland-0", null, false, true)]
    [InlineData(null, null, "", false, true)]
    [InlineData(null, null, "run/user", true, true)]
    [InlineData(null, "wayland-0", "/run/user/1000", false, true)]
    [InlineData(null, "wayland-0", "/run/user/1000", true, false)]
    [InlineData(null, null, "/run/user/1000", true, false)]
    [InlineData(null, "/tmp/wayland-0", null, false, false)]
    [InlineData("wayland", null, null, false, false)]
    [InlineData("x11", null, null, false, false)]
    public void Wayland_is_left_out_only_when_it_cannot_be_reached_and_no_driver_was_chosen(
        string? driver, string? wayland, string? runtimeDir, bool exists, bool leftOut)
    {
        var environment = new Dictionary<string, string?> { ["SDL_VIDEODRIVER"] = driver, ["WAYLAND_DISPLAY"] = wayland, ["XDG_RUNTIME_DIR"] = runtimeDir };

        var drivers = WaylandProbe.DriversFor(name => environment.GetValueOrDefault(name), _ => exists);

        // Null means no driver list is imposed; otherwise x11 comes first, with offscreen and
        // dummy behind it.
        Assert.Equal(leftOut ? "x11,offscreen,dummy" : null, drivers);
    }
}
