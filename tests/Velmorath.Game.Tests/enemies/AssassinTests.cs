/*
 * Drives the assassin through his life: the walk at the commander, the blow, the run to his way
 * out, hits on the way and the pitch of his voice. Most tests build a Hunt, which spawns him ten
 * units from the commander and runs one frame, and then advance the runtime in steps of 0.1
 * seconds. The tests themselves call ResetAssasinWithNewTarget, setHitOff and recoverFromHit at
 * the moments they choose. The order matters: the run to the way out is tested only after
 * RunToTheAttack has brought him to the commander.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Enemies;

public class AssassinTests
{
    private const float Frame = 0.1f;

    /// <summary>The commander at the origin, the assassin coming at him from x = 10 and his way out at x = 12.</summary>
    private sealed class Hunt
    {
        public readonly Battlefield Field = new();
        public readonly SceneObject Commander;
        public readonly SceneObject WayOut;
        public readonly VillanAssasin Assassin;

        public Hunt(float speed = 2f, int walks = 1, float hitPoints = 10f, bool scores = true)
        {
            var scene = Field.Rt.ActiveScene;
            Commander = scene.Create("Torvane");
            WayOut = scene.Create("WayOut");
            WayOut.Transform.Position = new Vec3(12f, 0f, 0f);
            var obj = Field.Spawn(Battlefield.Assassin(Commander, WayOut, speed, walks, hitPoints, scores), new Vec3(10f, 0f, 0f));
            Assassin = obj.Get<VillanAssasin>()!;
            Field.Rt.Tick(Frame);
        }

        public Animator Animator => Assassin.Object.Get<Animator>()!;

        public float X => Assassin.Transform.Position.X;

        /// <summary>Runs until he stands at the commander, attacking; at most 20 seconds.</summary>
        public void RunToTheAttack()
        {
            // Stops on the first frame he attacks, so callers find him just inside one unit. The
            // assertion after it turns a timeout into a failure, so no test goes on with an
            // assassin still walking.
            for (var t = 0f; !Assassin.attacking && t < 20f; t += Frame) Field.Rt.Tick(Frame);
            Assert.True(Assassin.attacking);
        }
    }

    [Fact]
    public void The_assassin_walks_at_the_commander_shrinking_and_stops_to_attack_on_the_frame_he_comes_within_one_unit()
    {
        var hunt = new Hunt();

        var frames = 0;
        while (!hunt.Assassin.attacking && frames++ < 100)
        {
            hunt.Field.Rt.Tick(Frame);
            var distance = Vec3.Distance(hunt.Commander.Transform.Position, hunt.Assassin.Transform.Position);
            // The comparison binds tighter than the equality, so this reads attacking == (distance
            // < 1f) and fails both when he attacks too early and when he walks on too long.
            Assert.True(hunt.Assassin.attacking == distance < 1f, $"attacking {hunt.Assassin.attacking} at {distance}");
            // He loses a twentieth of his size for each unit walked from x = 10: at x = 6 the
            // scale is 1 - 0.05 * 4 = 0.8.
            Assert.Equal(1f - 0.05f * (10f - hunt.X), hunt.Assassin.Transform.LocalScale.X, 4);
        }

        var stoppedAt = hunt.Assassin.Transform.Position;
        hunt.Field.Rt.RunFor(1f, Frame);
        Assert.Equal(stoppedAt, hunt.Assassin.Transform.Position);
        Assert.Equal((true, false, false), (hunt.Animator.GetBool("attack"), hunt.Animator.GetBool("moving"), hunt.Assassin.moving));
        // Nine units at 0.2 a frame take 45 frames, but the distance must fall below one, not just
        // reach it, so a landing at about one unit can cost another frame.
        Assert.InRange(frames, 45, 46);
    }

    [Fact]
    public void After_the_blow_he_runs_to_his_way_out_and_is_gone_on_arrival_without_dying()
    {
        var hunt = new Hunt();
        hunt.RunToTheAttack();
        // Taken while he still exists, because the last assertion reads the die parameter after he
        // has been removed.
        var animator = hunt.Animator;

        hunt.Assassin.ResetAssasinWithNewTarget();

        Assert.Equal((false, true, "runforward1"), (animator.GetBool("attack"), animator.GetBool("moving"), animator.GetCurrentState(0).Name));
        var obj = hunt.Assassin.Object;
        var frames = 0;
        while (obj.Exists() && frames++ < 100)
        {
            // Measured before the tick, so a failure reports the distance he stepped from; arrival
            // is judged by a second measurement after the tick.
            var distance = Vec3.Distance(hunt.WayOut.Transform.Position, hunt.Assassin.Transform.Position);
            hunt.Field.Rt.Tick(Frame);
            // Gone on the very frame he comes within one unit, never before.
            var arrived = Vec3.Distance(hunt.WayOut.Transform.Position, hunt.Assassin.Transform.Position) < 1f;
            Assert.True(obj.Exists() != arrived, $"exists {obj.Exists()} at {distance}");
        }
        Assert.False(obj.Exists());
        Assert.True(hunt.Assassin.alive);
        // Leaving is not a death: the score, the count of deaths and the die parameter must all
        // stay at zero.
        Assert.Equal((0, 0, 0), (hunt.Field.Score.Score, AnimateAndDie.DieCount, animator.GetInteger("die")));
    }

    [Theory]
    [InlineData(1, new[] { 1 })]
    [InlineData(3, new[] { 1, 2, 3 })]
    public void Running_off_he_takes_any_of_his_walks_from_its_start(int walks, int[] expected)
    {
        var hunt = new Hunt(speed: 0f, walks: walks);
        var seen = new HashSet<int>();

        // With an even draw, the chance that 60 calls miss one of three walks is about 3 *
        // (2/3)^60, below one in a billion. No tick runs in between, so a normalized time of zero
        // shows that the state has just been entered.
        for (var i = 0; i < 60; i++)
        {
            hunt.Assassin.ResetAssasinWithNewTarget();
            var state = hunt.Animator.GetCurrentState(0);
            Assert.Equal(0f, state.NormalizedTime);
            // Cuts the number from the state's name, so "runforward2" gives 2. The controller also
            // has a bare "runforward" state; landing there would leave nothing to parse and fail
            // the test.
            seen.Add(int.Parse(state.Name["runforward".Length..]));
        }

        Assert.Equal(expected, seen.Order());
    }

    /// <summary>
    /// Three hits at four points make 12, and the death adds one more when its sequence has
    /// updateScore set, which gives 13.
    /// </summary>
    [Theory]
    [InlineData(true, 13)]
    [InlineData(false, 12)]
    public void Each_of_three_hits_on_him_scores_four_the_fatal_one_too_besides_what_his_death_scores(bool deathScores, int expected)
    {
        var hunt = new Hunt(speed: 0f, hitPoints: 3f, scores: deathScores);

        for (var i = 0; i < 3; i++) hunt.Assassin.health!.TakeDamage(1f);

        Assert.False(hunt.Assassin.alive);
        Assert.Equal(expected, hunt.Field.Score.Score);
    }

    [Fact]
    public void A_hit_stops_him_and_only_before_his_attack_does_his_hit_animation_let_him_walk_on()
    {
        var hunt = new Hunt();
        hunt.Field.Rt.Tick(Frame);

        hunt.Assassin.health!.TakeDamage(1f);
        var hitAt = hunt.X;
        hunt.Field.Rt.RunFor(0.5f, Frame);
        // Half a second of waiting and setHitOff must together leave him standing where he was
        // hit; only recoverFromHit, called next, sets him walking again.
        hunt.Assassin.setHitOff();
        hunt.Field.Rt.Tick(Frame);
        Assert.Equal(hitAt, hunt.X);
        hunt.Assassin.recoverFromHit();
        hunt.Field.Rt.Tick(Frame);
        Assert.True(hunt.X < hitAt);

        hunt.RunToTheAttack();
        hunt.Assassin.ResetAssasinWithNewTarget();
        hunt.Field.Rt.Tick(Frame);
        // This hit comes after the attack, while he is running off. The same two calls that freed
        // him before must now leave him where he is for a whole second.
        hunt.Assassin.health!.TakeDamage(1f);
        var runningOffAt = hunt.X;
        hunt.Assassin.setHitOff();
        hunt.Assassin.recoverFromHit();
        hunt.Field.Rt.RunFor(1f, Frame);
        Assert.Equal(runningOffAt, hunt.X);
    }

    [Fact]
    public void Each_assassin_speaks_with_his_own_voice()
    {
        var field = new Battlefield();
        var commander = field.Rt.ActiveScene.Create("Torvane");
        var assassins = Enumerable.Range(0, 6)
            .Select(i => field.Spawn(Battlefield.Assassin(commander, commander), new Vec3(10f, 0f, i)).Get<VillanAssasin>()!)
            .ToList();

        field.Rt.Tick(Frame);

        Assert.All(assassins, a => Assert.InRange(a.soundPitch, 0.8f, 1.2f));
        // Asks only for more than one distinct pitch among six, since separate random draws may
        // happen to agree.
        Assert.True(assassins.Select(a => a.soundPitch).Distinct().Count() > 1);
    }
}
