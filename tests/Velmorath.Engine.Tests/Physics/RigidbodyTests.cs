/*
 * Checks how a rigid body moves its object: gravity changes the velocity first, and the new
 * velocity then moves the position. The tests tick the runtime in steps of 0.02 seconds and
 * compare with exact sums. They also cover bodies that must not move because they are kinematic,
 * disabled or held by a time scale of zero.
 */
namespace Velmorath.Engine.Tests.PhysicsTests;

public class RigidbodyTests
{
    private const float Step = 0.02f;

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(50)]
    public void Gravity_accelerates_the_body_each_step_before_it_moves(int steps)
    {
        var rt = Boxes.NewRuntime();
        var body = rt.ActiveScene.Create("Body").Add(new Rigidbody { Velocity = new Vec3(2f, 0f, 0f) });

        for (var i = 0; i < steps; i++) rt.Tick(Step);

        var g = rt.Physics.Gravity.Y;
        Assert.Equal(g * Step * steps, body.Velocity.Y, 4);
        // Step k moves the body by g * Step * Step * k, and the sum of 1 to n is n * (n + 1) / 2.
        // For 10 steps that is 55 * 0.0004 * g, or 0.022 * g. Moving before accelerating would
        // give 45 instead of 55.
        Assert.Equal(g * Step * Step * steps * (steps + 1) / 2f, body.Transform.Position.Y, 4);
        Assert.Equal(2f * Step * steps, body.Transform.Position.X, 4);
    }

    [Theory]
    [InlineData(false, false, 1f)]
    [InlineData(true, false, 0f)]
    [InlineData(false, true, 0f)]
    public void A_body_without_gravity_keeps_its_velocity_and_a_kinematic_one_is_left_alone(bool kinematic, bool disabled, float expectedMoved)
    {
        var rt = Boxes.NewRuntime();
        var body = rt.ActiveScene.Create("Body").Add(new Rigidbody { Velocity = new Vec3(0f, 0f, 5f), UseGravity = false, IsKinematic = kinematic });
        body.Enabled = !disabled;

        for (var i = 0; i < 10; i++) rt.Tick(Step);

        // The velocity is kept in all three cases, also where the body does not use it. Only the
        // first row moves, by 5 * 0.02 * 10 = 1.
        Assert.Equal(new Vec3(0f, 0f, 5f), body.Velocity);
        Assert.Equal(expectedMoved, body.Transform.Position.Z, 4);
    }

    [Fact]
    public void The_world_gravity_can_be_changed()
    {
        var rt = Boxes.NewRuntime();
        rt.Physics.Gravity = new Vec3(0f, 0f, 10f);
        var body = rt.ActiveScene.Create("Body").Add(new Rigidbody());

        rt.Tick(Step);

        Assert.Equal(new Vec3(0f, 0f, 10f * Step), body.Velocity);
    }

    [Fact]
    public void At_time_scale_zero_no_step_runs_bodies_stay_and_no_trigger_is_entered()
    {
        var rt = Boxes.NewRuntime();
        rt.Time.Scale = 0f;
        var falling = Boxes.Add(rt, "Falling", new Vec3(0f, 10f, 0f), Vec3.One);
        var body = falling.Add(new Rigidbody { Velocity = new Vec3(1f, 0f, 0f) });
        var trigger = Boxes.Add(rt, "Trigger", Vec3.Zero, Vec3.One, trigger: true);
        Boxes.Add(rt, "Other", Vec3.Zero, Vec3.One);

        // One second of ticks passes at scale zero, enough for many steps if unscaled time were
        // counted.
        for (var i = 0; i < 20; i++) rt.Tick(0.05f);

        Assert.Equal(0, rt.Driver.LastStepCount);
        Assert.Equal(new Vec3(0f, 10f, 0f), falling.Transform.Position);
        Assert.Equal(new Vec3(1f, 0f, 0f), body.Velocity);
        Assert.Empty(trigger.Entered());

        // Running time again shows that the scale alone held things back: the waiting overlap is
        // entered now and the body starts to fall.
        rt.Time.Scale = 1f;
        rt.Tick(Step);

        Assert.Single(trigger.Entered());
        Assert.NotEqual(10f, falling.Transform.Position.Y);
    }
}
