/*
 * Checks how AIManager picks a walker and has soldiers fire at it, timed against the frames of an
 * AllyLine. An action comes about every two seconds and is either a search or a shot, so the tests
 * run to a known action time and read the target or the recorded shots. With frames of 0.125 s the
 * actions fall at 2.125, 4.25, 6.375 and 8.5 s, 17 frames apart.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Allies;

public class AIManagerTests
{
    [Fact]
    public void A_new_target_is_chosen_in_one_action_and_first_fired_at_in_the_next_two_seconds_later()
    {
        var line = new AllyLine();
        var walker = line.Walker(4f);

        line.RunUntil(2f);
        Assert.Null(line.Ai.target);
        line.RunUntil(2.125f);
        Assert.Same(walker, line.Ai.target);
        line.RunUntil(8.5f);

        // The search at 2.125 fired nothing; each shot after is two seconds after the one before.
        Assert.Equal([4.25f, 6.375f, 8.5f], line.ShotTimes);
        Assert.All(line.Shots, s => Assert.Equal(walker.Transform.Position, s.Target));
    }

    public static TheoryData<string> Losses => new() { "dies", "leaves the band" };

    [Theory]
    [MemberData(nameof(Losses))]
    public void A_target_that_is_lost_costs_one_action_for_the_next_search(string loss)
    {
        var line = new AllyLine();
        var first = line.Walker(4f);
        var second = line.Walker(6f);
        line.RunUntil(4.25f);
        Assert.Single(line.Shots);

        // The band ends at x = 10 and excludes its edge, so moving the walker there is enough to
        // lose it.
        if (loss == "dies") first.alive = false;
        else first.Transform.Position = new Vec3(10f, 0f, 2f);
        line.RunUntil(6.375f);
        Assert.Single(line.Shots);
        Assert.Same(second, line.Ai.target);

        line.RunUntil(8.5f);
        Assert.Equal(8.5f, line.Shots[^1].At);
        Assert.Equal(second.Transform.Position, line.Shots[^1].Target);
    }

    [Theory]
    [InlineData(-2f, 0, false)]
    [InlineData(10f, 0, false)]
    [InlineData(-1.99f, 0, true)]
    [InlineData(9.99f, 0, true)]
    [InlineData(4f, 8, false)]
    [InlineData(4f, 12, false)]
    [InlineData(4f, 7, true)]
    public void Only_a_walker_strictly_inside_the_band_on_lanes_0_to_7_is_ever_shot_at(float x, int lane, bool shot)
    {
        var line = new AllyLine(minX: -2f, maxX: 10f);
        line.Walker(x, lane);
        // Twenty seconds hold nine actions (9 x 2.125 = 19.125), so a missing shot is a refusal,
        // not a short wait.
        line.RunUntil(20f);
        Assert.Equal(shot, line.Shots.Count > 0);
    }

    [Fact]
    public void The_search_goes_through_the_containers_in_order_and_takes_only_living_walkers()
    {
        var line = new AllyLine();
        var front = line.Rt.ActiveScene.Create("Front");
        line.Ai.villans = [front, line.Walkers];
        // An enemy in the first container that is no walker is passed over; so is a fallen walker.
        line.Rt.ActiveScene.Create("Villain", front).Add(new Villan());
        line.Walker(3f, container: front).alive = false;
        line.Walker(1f, lane: 9, container: front);
        // Chosen over the walker at x = 2 because it was added to the container first; position
        // inside the band does not rank them.
        var chosen = line.Walker(8f);
        line.Walker(2f);

        line.RunUntil(2.125f);
        Assert.Same(chosen, line.Ai.target);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_drawn_soldier_fires_at_the_walkers_bullet_target_child_or_else_at_the_walker(bool aimPoint)
    {
        var line = new AllyLine(soldiers: 3);
        var draws = new List<(int, int)>();
        // Fixes the soldier draw at index 2 and records its bounds; the upper one is excluded, so
        // (0, 3) covers three soldiers. The search draws nothing, hence the single entry by 4.25.
        line.Ai.range = (min, max) =>
        {
            draws.Add((min, max));
            return 2;
        };
        var walker = line.Walker(4f);
        if (aimPoint) line.Rt.ActiveScene.Create("bulletTarget", walker.Object).Transform.LocalPosition = new Vec3(0f, 1.2f, 0f);

        line.RunUntil(4.25f);

        var shot = Assert.Single(line.Shots);
        Assert.Equal(2, shot.Soldier);
        Assert.Equal([(0, 3)], draws);
        Assert.Equal(walker.Transform.Position + (aimPoint ? new Vec3(0f, 1.2f, 0f) : Vec3.Zero), shot.Target);
    }

    [Fact]
    public void While_held_no_soldier_fires_however_long_and_the_first_action_after_comes_on_the_next_frame()
    {
        var line = new AllyLine();
        line.Walker(4f);
        line.RunUntil(3f);
        // Set after the search at 2.125, so a target is waiting and the shot due at 4.25 is held
        // back. On release it comes once, with no catching up for the missed actions.
        line.Ai.Hold = true;
        line.RunUntil(40f);
        Assert.Empty(line.Shots);

        line.Ai.Hold = false;
        line.RunUntil(40.125f);
        Assert.Equal([40.125f], line.ShotTimes);
    }
}
