/*
 * Checks how the input controller turns touches into a fire signal and an aim point. Tests press
 * at the screen position of a world point, then tick the runtime and read Fire1,
 * ScreenTouchPosition and tagName. Fire1 is read after every tick, because a held finger raises it
 * only in some frames. The fixture's backdrop lies behind the playing area, so a ray that misses
 * the target still hits something unless a test switches the backdrop off.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.PlayerAndWeapons;

public class InputControllerTests
{
    private static readonly Vec3 TargetCenter = new(2f, 1f, 10f);
    /// <summary>
    /// The ray meets the near side of a unit cube centred at z 10, so the aim lands at 10 - 0.5 =
    /// 9.5.
    /// </summary>
    private static readonly Vec3 TargetFace = new(2f, 1f, 9.5f);

    [Theory]
    // 0.05 s is three frames at 60 frames a second and a sample needs time past it: about every fourth frame.
    [InlineData(60, 3, 4)]
    [InlineData(10, 1, 1)]
    public void A_held_finger_fires_at_most_once_every_fiftieth_of_a_second(int fps, int minGap, int maxGap)
    {
        var field = new Battlefield();
        field.Touches.Press(field.ScreenPointOf(TargetCenter));

        var firingFrames = new List<int>();
        for (var frame = 0; frame < 2 * fps; frame++)
        {
            field.Rt.Tick(1f / fps);
            if (field.Input.Fire1) firingFrames.Add(frame);
        }

        // Over two seconds at 60 frames a second this allows 29 to 40 shots. At 10 a second a
        // frame outlasts the interval, so nearly every frame has to fire: 19 to 20.
        Assert.InRange(firingFrames.Count, 2 * fps / maxGap - 1, 2 * fps / minGap);
        for (var i = 1; i < firingFrames.Count; i++) Assert.InRange(firingFrames[i] - firingFrames[i - 1], minGap, maxGap);
    }

    [Fact]
    public void A_touch_aims_at_the_world_point_its_ray_hits()
    {
        var field = new Battlefield();
        field.Target("Walker", TargetCenter, Vec3.One, tag: "Layer1");

        field.Touches.Press(field.ScreenPointOf(TargetCenter));
        var fired = FramesUntilFire(field);

        Assert.True(fired);
        AssertNear(TargetFace, field.Input.ScreenTouchPosition);
        Assert.Equal("Layer1", field.Input.tagName);
    }

    [Fact]
    public void While_the_game_is_paused_no_sample_is_taken()
    {
        var field = new Battlefield();
        field.Touches.Press(field.ScreenPointOf(TargetCenter));
        // Seeing the held finger fire first shows that the silence below comes from the pause and
        // not from a bad touch.
        Assert.True(FramesUntilFire(field));

        field.Rt.Time.Scale = 0f;
        for (var i = 0; i < 20; i++)
        {
            field.Rt.Tick(Battlefield.Frame);
            Assert.False(field.Input.Fire1);
        }
    }

    [Fact]
    public void A_touch_on_a_control_never_fires_but_still_moves_the_aim()
    {
        var field = new Battlefield();
        field.Target("PauseButton", TargetCenter, Vec3.One, tag: "NotShoot");

        field.Touches.Press(field.ScreenPointOf(TargetCenter));
        // Ten frames make 0.2 s, several sampling intervals, so a shot would have had time to
        // appear.
        for (var i = 0; i < 10; i++)
        {
            field.Rt.Tick(Battlefield.Frame);
            Assert.False(field.Input.Fire1);
        }

        AssertNear(TargetFace, field.Input.ScreenTouchPosition);
        Assert.Equal("NotShoot", field.Input.tagName);
    }

    [Fact]
    public void With_two_fingers_down_only_the_first_aims()
    {
        var field = new Battlefield();
        field.Target("Walker", TargetCenter, Vec3.One);
        field.Touches.Press(field.ScreenPointOf(TargetCenter), fingerId: 0);
        // The second finger points well away from the target, so letting it aim would move the
        // result off TargetFace.
        field.Touches.Press(field.ScreenPointOf(new Vec3(-3f, -2f, 0f)), fingerId: 1);

        Assert.True(FramesUntilFire(field));

        AssertNear(TargetFace, field.Input.ScreenTouchPosition);
    }

    [Fact]
    public void A_touch_that_hits_nothing_neither_fires_nor_moves_the_aim()
    {
        var field = new Battlefield();
        field.Target("Walker", TargetCenter, Vec3.One);
        field.Touches.Press(field.ScreenPointOf(TargetCenter));
        // This first touch sets the aim that has to survive. The release and the frame after it
        // make the next press a new touch.
        Assert.True(FramesUntilFire(field));
        field.Touches.Release();
        field.Rt.Tick(Battlefield.Frame);

        // Past the backdrop's edge: the ray meets no collider.
        field.Rt.ActiveScene.Find("Backdrop")!.Get<BoxCollider>()!.Enabled = false;
        // This point is clear of the walker, which spans 1.5 to 2.5 in x, and with the backdrop
        // off nothing lies behind it.
        field.Touches.Press(field.ScreenPointOf(new Vec3(-3f, -2f, 0f)));
        for (var i = 0; i < 10; i++)
        {
            field.Rt.Tick(Battlefield.Frame);
            Assert.False(field.Input.Fire1);
        }

        AssertNear(TargetFace, field.Input.ScreenTouchPosition);
    }

    /// <summary>
    /// Stops in the first frame that fires, so the caller's asserts read the aim of that same
    /// sample. Ten frames, 0.2 s, leave ample time for one.
    /// </summary>
    private static bool FramesUntilFire(Battlefield field)
    {
        for (var i = 0; i < 10; i++)
        {
            field.Rt.Tick(Battlefield.Frame);
            if (field.Input.Fire1) return true;
        }
        return false;
    }

    /// <summary>
    /// Going to screen space and back costs some precision, so points within a thousandth of a unit
    /// count as equal.
    /// </summary>
    private static void AssertNear(Vec3 expected, Vec3 actual) =>
        Assert.True(Vec3.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");
}
