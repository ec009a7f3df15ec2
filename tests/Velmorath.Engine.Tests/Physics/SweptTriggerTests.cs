/*
 * Checks that trigger entries are found along the path between two steps and not only at the end
 * positions. A shot at 150 units a second is driven either by a rigid body or by a behaviour that
 * moves the transform, and both must hit a thin target once. The other tests set the limits: a
 * collider that was just enabled has no earlier position to sweep from, and only movement relative
 * to the other collider counts.
 */
namespace Velmorath.Engine.Tests.PhysicsTests;

public class SweptTriggerTests
{
    private const float ShotSpeed = 150f;

    public enum Drive { Rigidbody, Update }

    /// <summary>
    /// At 10 frames a second the shot covers 15 units per tick and jumps right over a target 0.05
    /// thick. With an offset of 0.6 the target's lower edge is at 0.1 and the shot's upper edge at
    /// 0.05, so the path misses it.
    /// </summary>
    [Theory]
    [InlineData(Drive.Rigidbody, 10, 0f, 1)]
    [InlineData(Drive.Update, 10, 0f, 1)]
    [InlineData(Drive.Rigidbody, 60, 0f, 1)]
    [InlineData(Drive.Update, 60, 0f, 1)]
    [InlineData(Drive.Update, 10, 0.6f, 0)]
    [InlineData(Drive.Rigidbody, 10, 0.6f, 0)]
    public void A_fast_shot_enters_a_thin_target_it_passes_between_two_steps_once(Drive drive, int fps, float targetOffsetY, int expected)
    {
        var rt = Boxes.NewRuntime();
        var target = Boxes.Add(rt, "Target", new Vec3(7.3f, targetOffsetY, 0f), new Vec3(0.05f, 1f, 1f));
        var shot = Boxes.Add(rt, "Shot", Vec3.Zero, new Vec3(0.1f, 0.1f, 0.1f), trigger: true);
        var velocity = new Vec3(ShotSpeed, 0f, 0f);
        if (drive == Drive.Rigidbody) shot.Add(new Rigidbody { Velocity = velocity, UseGravity = false });
        else shot.Add(new Mover { Velocity = velocity });

        for (var i = 0; i < fps; i++) rt.Tick(1f / fps);

        // Proves that the shot got past the target, without which the rows expecting 0 would mean
        // nothing.
        Assert.True(shot.Transform.Position.X > 20f);
        Assert.Equal(expected, target.Entered().Count);
        Assert.Equal(expected, shot.Entered().Count);
    }

    [Fact]
    public void A_freshly_enabled_collider_is_not_swept_from_where_it_was_before()
    {
        var rt = Boxes.NewRuntime();
        var target = Boxes.Add(rt, "Target", new Vec3(5f, 0f, 0f), new Vec3(0.05f, 1f, 1f));
        var shot = Boxes.Add(rt, "Shot", Vec3.Zero, new Vec3(0.1f, 0.1f, 0.1f), trigger: true);
        rt.Tick(0.02f);

        shot.Box().Enabled = false;
        // The move from 0 to 10 crosses the target at 5, so a sweep from the old position would
        // report an entry.
        shot.Transform.Position = new Vec3(10f, 0f, 0f);
        shot.Box().Enabled = true;
        rt.Tick(0.02f);

        Assert.Empty(target.Entered());
    }

    [Fact]
    public void A_target_moving_along_with_the_shot_is_not_entered()
    {
        var rt = Boxes.NewRuntime();
        var target = Boxes.Add(rt, "Target", new Vec3(2f, 0f, 0f), new Vec3(0.05f, 1f, 1f));
        var shot = Boxes.Add(rt, "Shot", Vec3.Zero, new Vec3(0.1f, 0.1f, 0.1f), trigger: true);
        var velocity = new Vec3(ShotSpeed, 0f, 0f);
        // The shot's path runs through the place where the target was, but the gap of 2 units
        // between them never changes.
        target.Add(new Rigidbody { Velocity = velocity, UseGravity = false });
        shot.Add(new Rigidbody { Velocity = velocity, UseGravity = false });

        for (var i = 0; i < 10; i++) rt.Tick(0.1f);

        Assert.Empty(target.Entered());
    }
}
