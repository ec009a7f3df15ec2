/*
 * Checks what the war cry does to walkers already on the field: a draw decides whether each one
 * flees to its starting point with one hit point left or keeps running at the wall. Field adds a
 * wall and walkers to a WarCryField, placing the walkers under the line's Walkers object and
 * replacing their random draw with a fixed number. Tests let the walkers advance, launch the cry
 * through the manager, then read animator state, target, health and position.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Allies;

public class JkaraVillanImpactTests
{
    private static readonly AnimatorController WalkerController = new AnimatorControllerBuilder("Walker")
        .Bool("hit").Int("die").Bool("attack").Bool("moving").Int("randomNum").Bool("jkaraDeath").Bool("jkaraImpact", true)
        .Layer("Base", l =>
        {
            // The states have no transitions between them, so a walker found in a jkaraRunning
            // state was put there by a direct call and not by an animator parameter.
            foreach (var state in new[] { "runforward", "jkaraRunning1", "jkaraRunning2", "jkaraRunning3" })
                l.State(state, new AnimationClipBuilder(state, 2f, loop: true).Build());
        })
        .Build();

    private static readonly Vec3 Start = new(10f, 0f, 2f);

    /// <summary>The war cry's field, with walkers running from x = 10 towards the wall at x = 0.</summary>
    private sealed class Field
    {
        public readonly WarCryField WarCry = new();
        private readonly SceneObject _wall;
        private readonly Queue<int> _draws = new();

        public Field()
        {
            _wall = WarCry.Rt.ActiveScene.Create("Wall");
            _wall.Transform.Position = new Vec3(0f, 0f, 2f);
        }

        /// <summary>A walker that draws <paramref name="draw"/> when the cry reaches it.</summary>
        public VillanWalk Walker(int draw = 0)
        {
            var obj = WarCry.Rt.ActiveScene.Create("Walker", WarCry.Line.Walkers);
            obj.Transform.Position = Start;
            obj.Add(new Animator { Controller = WalkerController });
            var walk = obj.Add(new VillanWalk { speed = 2f, target = _wall });
            walk.health = obj.Add(new Health { hitPoints = 10f });
            // Replacing the draw makes the outcome repeatable, and the assertion inside also fails
            // the test if other bounds than 0 and 3 are asked for.
            obj.Add(new JkaraVillanImpact()).range = (min, max) =>
            {
                Assert.Equal((0, 3), (min, max));
                return draw;
            };
            return walk;
        }
    }

    private static AnimatorStateInfo State(VillanWalk w) => w.Object.Get<Animator>()!.GetCurrentState(0);

    [Fact]
    public void Two_walkers_in_three_turn_back_to_where_they_were_made_with_one_hit_point_the_running_clips_taking_turns()
    {
        var field = new Field();
        // Draws 0 and 1 flee and 2 keeps going. The second walker therefore takes no turn in the
        // clip order: the fleeing ones get running clips 2, 3 and 1, wrapping round after 3.
        var walkers = new[] { field.Walker(draw: 0), field.Walker(draw: 2), field.Walker(draw: 1), field.Walker(draw: 0) };
        field.WarCry.RunFor(2f);

        field.WarCry.WarCry.PlayJkara();

        Assert.Equal(["jkaraRunning2", "runforward", "jkaraRunning3", "jkaraRunning1"], walkers.Select(w => State(w).Name));
        foreach (var w in walkers.Where((_, i) => i != 1))
        {
            // The clips last 2 s, so this range means 0.04 to 0.4 s in: the flight must start
            // part-way into its clip, not at its first frame.
            Assert.InRange(State(w).NormalizedTime, 0.01f, 0.2f);
            Assert.True(w.Object.Get<Animator>()!.GetBool("jkaraDeath"));
            Assert.True(w.jkaraImpact && w.moving);
            Assert.Equal(Start, w.targetPosition);
            Assert.Equal(1f, w.health!.HitPointsRemaining);
            Assert.True(w.Transform.Forward.X > 0.99f, "not facing away from the wall");
        }
        var keeps = walkers[1];
        Assert.False(keeps.jkaraImpact);
        Assert.Equal(10f, keeps.health!.HitPointsRemaining);
        Assert.False(keeps.Object.Get<Animator>()!.GetBool("jkaraDeath"));

        field.WarCry.RunFor(1f);
        Assert.True(walkers[0].Transform.Position.X > walkers[1].Transform.Position.X + 3f);
    }

    [Fact]
    public void Fallen_walkers_and_walkers_made_after_the_cry_are_left_alone()
    {
        var field = new Field();
        var fallen = field.Walker();
        field.WarCry.RunFor(1f);
        fallen.alive = false;

        field.WarCry.WarCry.PlayJkara();
        var late = field.Walker();
        field.WarCry.RunFor(1f);

        // The counter is static and so shared between walkers and tests; a fallen or late walker
        // that took a turn would move it off 0.
        Assert.Equal(0, JkaraVillanImpact.walkNum);
        Assert.All(new[] { fallen, late }, w => Assert.False(w.jkaraImpact));
        Assert.Equal("runforward", State(late).Name);
        Assert.True(late.Transform.Position.X < Start.X);
    }

    [Fact]
    public void The_flight_clip_sprints_and_takes_the_flights_start_off_the_controller()
    {
        var field = new Field();
        var walker = field.Walker();
        field.WarCry.RunFor(0.5f);
        var impact = walker.Object.Get<JkaraVillanImpact>()!;

        impact.setHighSpeed();
        impact.setJkaraImpactOff();

        // Walker sets the speed field to 2, so 1.8 can't be that value left over. Likewise
        // jkaraImpact starts as true in the controller, which makes false below a real change.
        Assert.Equal(1.8f, walker.Speed);
        Assert.False(walker.Object.Get<Animator>()!.GetBool("jkaraImpact"));
    }
}
