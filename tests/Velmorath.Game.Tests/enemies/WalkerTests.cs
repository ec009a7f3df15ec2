/*
 * Checks walkers that run to the wall and attack, stop when hit, pick a hit reaction, shrink as
 * they go and turn back under the war cry, and also a trailer that follows a moving target.
 * Running sets up one walker heading for an object at the origin, and the tests step the clock by
 * hand in frames of 0.1 s, so at speed 2 a walker covers 0.2 units a frame. Expected frames,
 * distances and sizes follow from that step. SendBack copies the war cry's effect, so no cry has
 * to be played.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Enemies;

public class WalkerTests
{
    private const float Frame = 0.1f;

    /// <summary>
    /// Builds a walker that has not yet been ticked by the test. The target is set on the spawned
    /// object afterwards, so it must be there before the first Tick; the "Turban" child is needed
    /// only where hiding is checked.
    /// </summary>
    private static (Battlefield Field, VillanWalk Walker) Running(float speed, Vec3 from, bool randomNum = false, float hitPoints = 10f)
    {
        var field = new Battlefield();
        var end = field.Rt.ActiveScene.Create("End");
        var obj = field.Spawn(Battlefield.Character("Walker", () => new VillanWalk { speed = speed, randomNumRequired = randomNum }, hitPoints), from);
        obj.AddChild("Turban");
        obj.Get<VillanWalk>()!.target = end;
        return (field, obj.Get<VillanWalk>()!);
    }

    /// <summary>
    /// Measured to targetPosition, the point the walker is making for, which SendBack changes from
    /// the wall to the start.
    /// </summary>
    private static float Distance(VillanWalk w) => Vec3.Distance(w.targetPosition, w.Transform.Position);

    /// <summary>What the war cry does to a walker: it turns about and runs for its start.</summary>
    private static void SendBack(VillanWalk w, Vec3 start)
    {
        // This call turns the walker round; the three settings after it make it run, give it the
        // start as its goal and mark it as sent back.
        w.InverseDirection();
        w.moving = true;
        w.targetPosition = start;
        w.jkaraImpact = true;
    }

    [Fact]
    public void A_walker_runs_to_the_wall_shrinking_and_attacks_on_the_frame_it_comes_within_one_unit()
    {
        var (field, walker) = Running(speed: 2f, from: new Vec3(10f, 0f, 0f));
        var animator = walker.Object.Get<Animator>()!;

        var frames = 0;
        // The count goes up once per frame run, and the limit of 100 ends the loop if the walker
        // never attacks.
        while (!walker.attacking && frames++ < 100)
        {
            var before = Distance(walker);
            field.Rt.Tick(Frame);
            // The comparison with 1 binds tighter than ==, so this demands both directions:
            // attacking when nearer than one unit, and not attacking otherwise.
            Assert.True(walker.attacking == Distance(walker) < 1f, $"at {Distance(walker)} after {before}");
            // Shrinks 0.1 per second of running: 0.05 per unit at speed 2.
            Assert.Equal(1f - 0.05f * (10f - walker.Transform.Position.X), walker.Transform.LocalScale.X, 4);
        }

        var stoppedAt = walker.Transform.Position;
        field.Rt.RunFor(1f, Frame);
        Assert.Equal(stoppedAt, walker.Transform.Position);
        Assert.Equal((true, false, false), (animator.GetBool("attack"), animator.GetBool("moving"), walker.moving));
        // Nine units at 0.2 a frame take 45 frames, but that lands on exactly 1, which is not yet
        // below it; rounding decides whether a 46th frame is needed.
        Assert.InRange(frames, 45, 46);
    }

    [Fact]
    public void A_hit_stops_the_walker_until_its_hit_animation_lets_it_run_again()
    {
        var (field, walker) = Running(speed: 2f, from: new Vec3(10f, 0f, 0f));
        field.Rt.Tick(Frame);

        walker.health!.TakeDamage(1f);
        var hitAt = walker.Transform.Position;
        field.Rt.RunFor(0.5f, Frame);
        Assert.Equal(hitAt, walker.Transform.Position);
        Assert.True(walker.Object.Get<Animator>()!.GetBool("hit"));

        // Ending the hit flag is not enough to move again; the walker stays put until
        // recoverFromHit is called.
        walker.setHitOff();
        field.Rt.Tick(Frame);
        Assert.Equal(hitAt, walker.Transform.Position);
        walker.recoverFromHit();
        field.Rt.Tick(Frame);
        Assert.True(walker.Transform.Position.X < hitAt.X);
    }

    [Fact]
    public void A_walker_hit_while_attacking_stays_at_the_wall()
    {
        var (field, walker) = Running(speed: 2f, from: new Vec3(1.5f, 0f, 0f));
        // From 1.5 the walker is at 0.9 after three of these five frames, so it is already
        // attacking when it is hit.
        field.Rt.RunFor(0.5f, Frame);
        Assert.True(walker.attacking);

        walker.health!.TakeDamage(1f);
        walker.setHitOff();
        // The same two calls that set a running walker going again must leave an attacking one
        // standing.
        walker.recoverFromHit();
        field.Rt.RunFor(0.5f, Frame);

        Assert.False(walker.moving);
        Assert.True(walker.attacking);
    }

    [Theory]
    [InlineData(5f, 0, 0)]
    [InlineData(4f, 1, 3)]
    [InlineData(0.5f, 1, 3)]
    public void A_hit_picks_the_first_reaction_from_half_health_down(float damage, int lowest, int highest)
    {
        var (field, walker) = Running(speed: 0f, from: new Vec3(10f, 0f, 0f), randomNum: true);
        field.Rt.Tick(Frame);
        // A value no reaction uses, so a hit that draws nothing would fail the range check.
        walker.Object.Get<Animator>()!.SetInteger("randomNum", -1);

        walker.health!.TakeDamage(damage);

        Assert.InRange(walker.Object.Get<Animator>()!.GetInteger("randomNum"), lowest, highest);
    }

    [Fact]
    public void A_healthy_walker_draws_each_of_its_three_other_reactions()
    {
        // Sixty hits of 1 leave 940 of 1000 points, well above half, so reaction 0 must not turn
        // up among the draws.
        var (field, walker) = Running(speed: 0f, from: new Vec3(10f, 0f, 0f), randomNum: true, hitPoints: 1000f);
        field.Rt.Tick(Frame);
        var animator = walker.Object.Get<Animator>()!;
        var seen = new HashSet<int>();

        for (var i = 0; i < 60; i++)
        {
            walker.health!.TakeDamage(1f);
            seen.Add(animator.GetInteger("randomNum"));
        }

        Assert.Equal([1, 2, 3], seen.Order());
    }

    [Fact]
    public void A_dead_walker_neither_runs_nor_changes_size()
    {
        var (field, walker) = Running(speed: 2f, from: new Vec3(10f, 0f, 0f));
        field.Rt.Tick(Frame);
        Battlefield.Kill(walker);
        var (at, size) = (walker.Transform.Position, walker.Transform.LocalScale);

        field.Rt.RunFor(0.5f, Frame);

        Assert.Equal((at, size), (walker.Transform.Position, walker.Transform.LocalScale));
    }

    [Fact]
    public void A_walker_sent_back_grows_and_hides_only_within_half_a_unit_of_its_start()
    {
        var start = new Vec3(10f, 0f, 0f);
        var (field, walker) = Running(speed: 2f, from: start);
        field.Rt.Tick(Frame);
        SendBack(walker, start);
        // Each position below is set one step short, so that after the frame's move the walker is
        // 2, 0.75 and 0.4 units from its start.
        var step = 2f * Frame;

        walker.Transform.Position = new Vec3(10f - 2f - step, 0f, 0f);
        var size = walker.Transform.LocalScale.X;
        field.Rt.Tick(Frame);
        // Growth is 0.1 a second, so one frame adds 0.01.
        Assert.Equal(size + 0.1f * Frame, walker.Transform.LocalScale.X, 5);

        walker.Transform.Position = new Vec3(10f - 0.75f - step, 0f, 0f);
        size = walker.Transform.LocalScale.X;
        field.Rt.Tick(Frame);
        // At 0.75 units it has stopped growing but is still visible, so growing and hiding end at
        // different distances.
        Assert.Equal(size, walker.Transform.LocalScale.X);
        Assert.True(walker.Object.FindChild("Turban")!.ActiveSelf);

        walker.Transform.Position = new Vec3(10f - 0.4f - step, 0f, 0f);
        field.Rt.Tick(Frame);
        Assert.False(walker.Object.FindChild("Turban")!.ActiveSelf);
        Assert.False(walker.Object.FindChild("Body")!.ActiveSelf);
        Assert.False(walker.jkaraImpact);

        // The hidden walker is removed about six seconds later: it is still there at 5.8 s and
        // gone by 6.1 s.
        field.Rt.RunFor(5.8f, Frame);
        Assert.True(walker.Object.Exists());
        field.Rt.RunFor(0.3f, Frame);
        Assert.False(walker.Object.Exists());
    }

    [Fact]
    public void A_walker_sent_back_faces_away_from_its_lane()
    {
        // The Z offset makes the lane run at a slant, so facing along an axis would not pass.
        var (field, walker) = Running(speed: 2f, from: new Vec3(10f, 0f, 4f));
        field.Rt.Tick(Frame);
        // Taken before the turn, so both checks compare with the same inward direction: 1 means
        // facing along it, -1 facing away.
        var inward = Vec3.Normalize(walker.villanDirection);
        Assert.Equal(1f, Vec3.Dot(inward, walker.Transform.Forward), 4);

        walker.InverseDirection();

        Assert.Equal(-1f, Vec3.Dot(inward, walker.Transform.Forward), 4);
    }

    [Theory]
    [InlineData(0.1f, false, 0.1f)]
    [InlineData(0.1f, true, 0.1f)]
    [InlineData(0.05f, true, 0.05f)]
    [InlineData(0.5f, false, 0.49f)]
    [InlineData(0.5f, true, 0.51f)]
    public void A_walker_at_a_tenth_of_its_size_or_less_keeps_it_either_way(float size, bool sentBack, float after)
    {
        var start = new Vec3(10f, 0f, 0f);
        var (field, walker) = Running(speed: 1f, from: start);
        field.Rt.Tick(Frame);
        walker.Transform.LocalScale = new Vec3(size);
        // Halfway between wall and start, far from the distances at which attacking or hiding
        // would interfere.
        walker.Transform.Position = new Vec3(5f, 0f, 0f);
        if (sentBack) SendBack(walker, start);

        field.Rt.Tick(Frame);

        Assert.Equal(new Vec3(after), walker.Transform.LocalScale);
    }

    [Fact]
    public void Walkers_start_their_run_at_different_points_and_with_their_own_voice()
    {
        var field = new Battlefield();
        var end = field.Rt.ActiveScene.Create("End");
        var walkers = Enumerable.Range(0, 6).Select(i =>
        {
            var w = field.Spawn(Battlefield.Character("Walker", () => new VillanWalk()), new Vec3(10f, 0f, i)).Get<VillanWalk>()!;
            w.target = end;
            return w;
        }).ToList();

        field.Rt.Tick(Frame);

        var runs = walkers.Select(w => w.Object.Get<Animator>()!.GetCurrentState(0)).ToList();
        Assert.All(runs, r => Assert.Equal("runforward", r.Name));
        Assert.True(runs.Select(r => r.NormalizedTime).Distinct().Count() > 1);
        Assert.All(walkers, w => Assert.InRange(w.soundPitch, 0.7f, 1.3f));
        Assert.True(walkers.Select(w => w.soundPitch).Distinct().Count() > 1);
    }

    [Fact]
    public void A_trailer_chases_where_its_target_is_now_and_stops_within_one_unit_of_it()
    {
        var field = new Battlefield();
        var target = field.Rt.ActiveScene.Create("Commander");
        var obj = field.Spawn(Battlefield.Character("Trailer", () => new trailerWalk { speed = 2f }), new Vec3(10f, 0f, 0f));
        var trailer = obj.Get<trailerWalk>()!;
        trailer.target = target;
        field.Rt.Tick(Frame);

        // The target steps towards the runner: the runner stops short of where it first aimed.
        target.Transform.Position = new Vec3(6f, 0f, 0f);
        // Twenty frames cover up to 4 units, enough to reach the moved target's one-unit range
        // from about 9.8. A trailer still aiming at the origin would run on to about 5.8, outside
        // the range checked below.
        field.Rt.RunFor(2f, Frame);

        Assert.True(trailer.attacking);
        Assert.InRange(trailer.Transform.Position.X, 6.6f, 7f);
        Assert.True(obj.Get<Animator>()!.GetBool("attack"));
        Assert.InRange(trailer.soundPitch, 0.8f, 1.2f);
    }
}
