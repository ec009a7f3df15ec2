/*
 * Checks what follows a fatal hit: the score, the choice of death animation, the colliders
 * switched off after a second and the removal of the body, with the variations for walkers, the
 * assassin, an ended battle and a revived villain. Tests mostly set up a Battlefield, kill with
 * Battlefield.Kill and then run the clock to just before and just after a deadline.
 * AnimateAndDie.DieCount is static and so shared by all characters, which is why tests that depend
 * on it set it or note its value before the kill. The last test uses a bare Health without a death
 * sequence.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Enemies;

public class DeathSequenceTests
{
    /// <summary>
    /// Looks at the collider on the root only; the one on the "Body" child is a separate component
    /// and is checked by itself where it matters.
    /// </summary>
    private static bool CollidersOn(Villan v) => v.Object.Get<BoxCollider>()!.Enabled;

    [Fact]
    public void A_fatal_hit_scores_once_and_the_dying_character_does_not_flinch()
    {
        var field = new Battlefield();
        var villain = field.Villain();
        var animator = villain.Object.Get<Animator>()!;

        Battlefield.Kill(villain);

        Assert.False(villain.alive);
        Assert.Equal(1, field.Score.Score);
        Assert.False(animator.GetBool("hit"));
        // The villain has both a hit and a die clip, yet his source must be silent right after the
        // fatal hit.
        Assert.False(villain.audioSource!.IsPlaying);
    }

    [Fact]
    public void A_second_fatal_hit_marks_the_body_dead_again_but_counts_and_schedules_nothing()
    {
        var field = new Battlefield();
        // Three animations make a second count visible: with only one, the die parameter would be
        // 1 after every death and could not show a change.
        var villain = field.Villain(deaths: 3);
        var animator = villain.Object.Get<Animator>()!;
        Battlefield.Kill(villain);
        var deaths = AnimateAndDie.DieCount;
        var die = animator.GetInteger("die");

        villain.alive = true;
        // The second kill falls half a second before the removal due at four seconds. The later
        // 0.75 seconds reach 4.25, whereas a countdown started anew would keep the body until 7.5.
        field.Rt.RunFor(3.5f);
        Battlefield.Kill(villain);

        Assert.False(villain.alive);
        Assert.Equal((1, deaths, die), (field.Score.Score, AnimateAndDie.DieCount, animator.GetInteger("die")));
        // The first death's removal still stands: no second countdown pushes it back.
        field.Rt.RunFor(0.75f);
        Assert.False(villain.Object.Exists());
    }

    /// <summary>
    /// The expected number is the count after this death, modulo the number of animations, plus
    /// one. With three animations and one earlier death that is 2 % 3 + 1 = 3; with two earlier
    /// deaths it is 3 % 3 + 1 = 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(1, 41, 1)]
    [InlineData(2, 0, 2)]
    [InlineData(3, 0, 2)]
    [InlineData(3, 1, 3)]
    [InlineData(3, 2, 1)]
    public void The_death_animation_follows_the_count_of_every_death_of_the_game(int animations, int deathsBefore, int expected)
    {
        var field = new Battlefield();
        var villain = field.Villain(deaths: animations);
        // Set after the villain is spawned and just before the kill, so that this death alone
        // moves the count on.
        AnimateAndDie.DieCount = deathsBefore;

        Battlefield.Kill(villain);

        Assert.Equal(expected, villain.Object.Get<Animator>()!.GetInteger("die"));
        Assert.Equal(deathsBefore + 1, AnimateAndDie.DieCount);
    }

    [Fact]
    public void A_body_lets_shots_through_after_one_second_and_goes_after_four()
    {
        var field = new Battlefield();
        var villain = field.Villain();
        var child = villain.Object.FindChild("Body")!.Get<BoxCollider>()!;
        Battlefield.Kill(villain);

        field.Rt.RunFor(0.75f);
        Assert.True(CollidersOn(villain));
        field.Rt.RunFor(0.5f);
        Assert.False(CollidersOn(villain));
        // Only the root's collider is switched off; the child's stays on.
        Assert.True(child.Enabled);

        field.Rt.RunFor(2.5f);
        Assert.True(villain.Object.Exists());
        field.Rt.RunFor(0.5f);
        Assert.False(villain.Object.Exists());
    }

    [Fact]
    public void A_villain_killed_after_the_battle_ended_keeps_its_colliders_and_its_body()
    {
        var field = new Battlefield();
        var villain = field.Villain();
        // The flag has to be up before the kill. The ten seconds that follow go well past both the
        // one-second and the four-second mark.
        field.EndLevel.endLevelFlag = true;

        Battlefield.Kill(villain);
        field.Rt.RunFor(10f);

        Assert.True(villain.Object.Exists());
        Assert.True(CollidersOn(villain));
    }

    [Fact]
    public void A_body_brought_back_to_life_before_its_removal_is_not_removed()
    {
        var field = new Battlefield();
        var villain = field.Villain();
        Battlefield.Kill(villain);

        // Revived before any time passes, so both the switching off of the colliders and the
        // removal are still pending, and neither may happen in the five seconds that follow.
        villain.health!.refreshHalfHealth(5);
        field.Rt.RunFor(5f);

        Assert.True(villain.Object.Exists());
        Assert.True(CollidersOn(villain));
    }

    /// <summary>
    /// The first case lies about 3.2 units from the lane's end at the origin but only 1.2 along x,
    /// and still counts as being at the wall. Neither body may be pushed back before it goes.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 3f)]
    [InlineData(0.5f, 0f)]
    public void A_walker_killed_at_the_wall_is_removed_after_four_seconds_where_it_fell(float xFromWall, float zFromWall)
    {
        var field = new Battlefield();
        var walker = field.StandingWalker(new Vec3(xFromWall, 0f, zFromWall));
        Battlefield.Kill(walker);
        var fell = walker.Transform.Position;

        field.Rt.RunFor(3.75f);
        Assert.Equal(fell, walker.Transform.Position);
        Assert.True(walker.Object.Exists());
        field.Rt.RunFor(0.5f);
        Assert.False(walker.Object.Exists());
    }

    [Fact]
    public void Walkers_killed_on_their_way_are_pushed_back_after_two_seconds_and_removed_after_4_to_29()
    {
        var field = new Battlefield();
        // All start at z = 0 and at least five units from the lane's end, far enough to be pushed
        // back when they die.
        var walkers = Enumerable.Range(0, 12).Select(i => field.StandingWalker(new Vec3(5f + i, 0f, 0f))).ToList();
        foreach (var w in walkers) Battlefield.Kill(w);
        var removedAfter = new float?[walkers.Count];

        field.Rt.RunFor(1.75f);
        Assert.All(walkers, w => Assert.Equal(0f, w.Transform.Position.Z));
        field.Rt.RunFor(0.5f);
        Assert.All(walkers, w => Assert.Equal(6f, w.Transform.Position.Z));

        for (var t = 2.25f; t < 31f; t += 0.25f)
        {
            field.Rt.Tick(0.25f);
            // Notes the first tick on which each body is missing, as the time at the end of that
            // tick. An entry left null makes the range check below fail, so a body that never goes
            // is caught.
            for (var i = 0; i < walkers.Count; i++)
                if (removedAfter[i] is null && !walkers[i].Object.Exists()) removedAfter[i] = t + 0.25f;
        }

        Assert.All(removedAfter, t => Assert.InRange(t!.Value, 4f, 29.25f));
        // Twelve walkers killed together must go at more than three different times, which shows
        // that the delay is not one shared value.
        Assert.True(removedAfter.Distinct().Count() > 3);
    }

    [Fact]
    public void The_assassin_is_pushed_back_after_two_seconds_and_removed_after_four()
    {
        var field = new Battlefield();
        var commander = field.Rt.ActiveScene.Create("Torvane");
        var obj = field.Spawn(Battlefield.Assassin(commander, commander), new Vec3(8f, 0f, 0f));
        field.Rt.Tick(0.25f);
        var assassin = obj.Get<VillanAssasin>()!;
        Battlefield.Kill(assassin);

        field.Rt.RunFor(2.25f);
        Assert.Equal(new Vec3(8f, 0f, 6f), obj.Transform.Position);
        field.Rt.RunFor(1.5f);
        Assert.True(obj.Exists());
        field.Rt.RunFor(0.5f);
        Assert.False(obj.Exists());
    }

    [Fact]
    public void A_counter_without_a_death_sequence_takes_its_object_at_once()
    {
        // A bare world without the score or the other managers is enough here, since nothing but
        // Health acts on the object.
        var rt = GameWorld.New();
        var post = rt.ActiveScene.Create("Post");
        var health = post.Add(new Health { hitPoints = 3f });
        rt.Tick(0.25f);

        health.TakeDamage(2f);
        rt.Tick(0.25f);
        Assert.True(post.Exists());
        health.TakeDamage(1f);
        rt.Tick(0.25f);
        Assert.False(post.Exists());
    }
}
