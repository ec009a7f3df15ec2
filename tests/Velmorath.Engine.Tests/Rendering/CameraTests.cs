/*
 * Checks how an orthographic camera maps between world and screen, and which camera the runtime
 * picks as its main one. The mapping tests use a scripted input source that supplies the screen
 * size, which together with the orthographic size fixes the visible rectangle. The main camera
 * test adds, tags, disables and destroys cameras in turn, and asks the runtime again after each
 * change.
 */
namespace Velmorath.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// Returns the input and runtime as well, so that a test can resize the screen and tick again.
    /// One tick has already run when the camera is handed out.
    /// </summary>
    private static (Camera Camera, ScriptedInputSource Input, Runtime Runtime) World(float screenW, float screenH, Vec3 position, float size)
    {
        var input = new ScriptedInputSource { ScreenSize = new Vec2(screenW, screenH) };
        var rt = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true, Input = input });
        var o = rt.ActiveScene.Create("Camera");
        o.Transform.Position = position;
        var camera = o.Add(new Camera { OrthographicSize = size });
        rt.Tick(0.02f);
        return (camera, input, rt);
    }

    [Theory]
    [InlineData(1280, 720, 0, 0, 3.5f)]
    [InlineData(1920, 1080, -12.5f, 4, 2.4f)]
    [InlineData(1000, 1000, 3, -7, 5)]
    public void World_to_screen_and_back_is_the_same_point(float w, float h, float cx, float cy, float size)
    {
        var (camera, _, _) = World(w, h, new Vec3(cx, cy, -10), size);

        // The third point lies 40 units to the side, outside the view in all three rows, and must
        // still convert both ways without being clamped.
        foreach (var p in new[] { new Vec3(cx, cy, 0), new Vec3(cx - 2.25f, cy + 1.5f, 7), new Vec3(cx + 40, cy - 3, 15) })
        {
            var screen = camera.WorldToScreen(p);
            var back = camera.ScreenToWorld(screen);
            Assert.Equal(p.X, back.X, 3);
            Assert.Equal(p.Y, back.Y, 3);
            Assert.Equal(p.Z, back.Z, 3);
            // The screen point's z is the distance in front of the camera, which stands at z -10.
            // This is what lets the way back recover the world z.
            Assert.Equal(p.Z + 10, screen.Z, 3);
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 1000)]
    [InlineData(720, 1280)]
    public void The_orthographic_size_is_half_the_visible_height_and_the_screen_shape_sets_the_width(float w, float h)
    {
        var (camera, _, _) = World(w, h, new Vec3(2, 1, -10), 3.5f);

        var view = camera.VisibleWorldRect;
        // A size of 3.5 gives a height of 7 on any screen. The width follows the shape: about
        // 12.44 at 1280 by 720, and 3.9375 at 720 by 1280.
        Assert.Equal(7f, view.Height, 4);
        Assert.Equal(7f * w / h, view.Width, 4);
        Assert.Equal(new Vec2(2, 1), view.Center);

        // The camera's position is the middle of the screen; its top-right corner is the view's.
        var middle = camera.WorldToScreen(new Vec3(2, 1, 0));
        Assert.Equal(w / 2, middle.X, 2);
        Assert.Equal(h / 2, middle.Y, 2);
        var corner = camera.WorldToScreen(new Vec3(view.XMax, view.YMax, 0));
        // The largest world y maps to the full screen height, so screen y grows upwards from the
        // bottom edge.
        Assert.Equal(w, corner.X, 2);
        Assert.Equal(h, corner.Y, 2);
    }

    [Fact]
    public void The_view_follows_a_resized_screen_and_a_changed_size()
    {
        var (camera, input, rt) = World(1280, 720, Vec3.Zero, 3.5f);

        input.ScreenSize = new Vec2(1440, 720);
        rt.Tick(0.02f);
        // The new size has to show without another tick. The screen is twice as wide as high, so a
        // half height of 2.4 gives a half width of 4.8 and a rectangle from (-4.8, -2.4).
        camera.OrthographicSize = 2.4f;

        Assert.Equal(new Rect(-4.8f, -2.4f, 9.6f, 4.8f), camera.VisibleWorldRect);
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_else_the_first_enabled()
    {
        var rt = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true });
        Assert.Null(rt.MainCamera);

        var first = rt.ActiveScene.Create("First").Add(new Camera());
        var tagged = rt.ActiveScene.Create("Tagged").Add(new Camera());
        Assert.Same(first, rt.MainCamera);

        // The tag outranks creation order, since the tagged camera was added second.
        tagged.Object.Tag = "MainCamera";
        Assert.Same(tagged, rt.MainCamera);

        // A disabled camera loses its claim in spite of the tag, and the choice falls back to the
        // first enabled one.
        tagged.Enabled = false;
        Assert.Same(first, rt.MainCamera);

        first.Object.SetActive(false);
        Assert.Null(rt.MainCamera);

        // The first camera's object is still inactive, so once the tagged one is destroyed no
        // candidate is left.
        tagged.Enabled = true;
        rt.Destroy(tagged.Object);
        rt.Tick(0.02f);
        Assert.Null(rt.MainCamera);
    }
}
