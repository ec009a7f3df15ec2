/*
 * Checks the timing of walkers by ticking a runtime in fixed steps and reading the calls an
 * EventLog on the walker has recorded. Spawn puts one walker on a long lane and returns it with
 * its log. A test then plays a state or sets animator parameters, advances time with RunFor, and
 * compares the names and times of the logged calls with the figures of the walker's kind. Counting
 * from a known phase needs the clip restarted and the log cleared after Spawn. Two of the tests
 * run no frames and examine a template as built.
 */
using Velmorath.Content;
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Characters;

/// <summary>A walker from its template, run frame by frame: footfalls, blows, a hit and a fall.</summary>
public sealed class WalkerTimelineTests
{
    /// <summary>
    /// Seconds per tick. Events are logged on ticks, so measured gaps can be off by about a frame;
    /// the 0.025 tolerances below are one frame plus a little.
    /// </summary>
    private const float Frame = 0.02f;

    /// <summary>
    /// xUnit constructs the class anew for every case, so no walker or elapsed time carries over
    /// from one to the next.
    /// </summary>
    private readonly Runtime _rt = GameWorld.New();

    [Theory]
    [MemberData(nameof(CastTemplates.WalkerNames), MemberType = typeof(CastTemplates))]
    public void Its_controller_has_the_run_and_every_parameter_the_game_sets(string name)
    {
        var controller = CastTemplates.Walker(name).Build().Get<Animator>()!.Controller!;
        var parameters = controller.Parameters.ToDictionary(p => p.Name, p => p.Type);

        Assert.Equal("runforward", controller.Layers[0].DefaultState.Name);
        foreach (var flag in new[] { "attack", "moving", "hit" }) Assert.Equal(AnimatorParameterType.Bool, parameters[flag]);
        foreach (var number in new[] { "die", "randomNum" }) Assert.Equal(AnimatorParameterType.Int, parameters[number]);
        var states = controller.Layers[0].States.Select(s => s.Name).ToHashSet();
        // The first set is the required one: further states in the controller are allowed, a
        // missing one fails.
        Assert.Superset(new HashSet<string> { "attack", "hit0", "hit1", "hit2", "hit3", "die1", "die2" }, states);
        Assert.Equal(WalkerController.Falls, CastTemplates.Walker(name).Build().Get<AnimateAndDie>()!.num);
    }

    [Theory]
    [MemberData(nameof(CastTemplates.WalkerNames), MemberType = typeof(CastTemplates))]
    public void It_runs_with_alternate_footfalls_then_strikes_the_wall_once_a_blow(string name)
    {
        var (walker, log) = Spawn(name);
        var kind = KindOf(name);
        // Spawn has already run a frame, so the clip is put back to its start and the calls logged
        // so far are dropped.
        walker.Get<Animator>()!.Play("runforward", 0, 0f);
        log.Calls.Clear();

        // Two cycles, the first footfall of the third just outside.
        RunFor(kind.RunCycle * 2f - Frame);
        // The suffix catches the left and the right foot alike; two a cycle make the four expected
        // below.
        var feet = log.Calls.Where(c => c.Name.EndsWith("FeetSmoke", StringComparison.Ordinal)).ToList();
        Assert.Equal(4, feet.Count);
        for (var i = 1; i < feet.Count; i++)
        {
            Assert.NotEqual(feet[i - 1].Name, feet[i].Name);
            Assert.Equal(kind.RunCycle / 2f, feet[i].At - feet[i - 1].At, 0.025f);
        }
        Assert.Empty(log.TimesOf("damage"));

        walker.Get<Animator>()!.SetBool("attack", true);
        var attackFrom = _rt.Time.Now;
        // The extra 0.1 s leaves room for the change into the attack. It must stay shorter than
        // the time from a cycle's start to its blow, or a fourth blow would be counted.
        RunFor(kind.BlowCycle * 3f + 0.1f);
        var blows = log.TimesOf("damage").ToList();
        Assert.Equal(3, blows.Count);
        // The first blow may come up to two frames after its nominal moment, since both the change
        // of state and the event wait for a tick; 1e-4 absorbs float error.
        Assert.InRange(blows[0] - attackFrom, kind.BlowCycle * WalkerClips.BlowLands, kind.BlowCycle * WalkerClips.BlowLands + 2 * Frame + 1e-4f);
        Assert.Equal(kind.BlowCycle, blows[2] - blows[1], 0.025f);
        Assert.Equal(kind.BlowCycle, blows[1] - blows[0], 0.025f);
    }

    [Theory]
    [MemberData(nameof(CastTemplates.WalkerNames), MemberType = typeof(CastTemplates))]
    public void Walkers_reaching_the_wall_on_the_same_frame_strike_it_on_frames_of_their_own(string name)
    {
        const int crowd = 8;
        _rt.ActiveScene.Create("Manager").Add(new ObjectPoolManager { pools = Effects.Pools(4) });
        // Side by side in depth, each as far from the end of a lane of his own.
        var walkers = Enumerable.Range(0, crowd).Select(i =>
        {
            // Start and end share y and z, so each walker has the same 5 units to cover, from x =
            // 4 to x = -1. Only the depth and the SpawnIndex differ.
            var end = _rt.ActiveScene.Create("lane-end-" + i);
            end.Transform.Position = new Vec3(-1f, -3f, i);
            var walker = _rt.ActiveScene.Instantiate(CastTemplates.Walker(name), new Vec3(4f, -3f, i), Quaternion.Identity);
            walker.Get<VillanWalk>()!.target = end;
            walker.Get<VillanWalk>()!.SpawnIndex = i;
            return (Walker: walker.Get<VillanWalk>()!, Log: walker.Add(new EventLog()));
        }).ToList();

        // All must begin attacking on the same tick. Without that check, blows on different frames
        // could come merely from different arrivals. The limit of 1000 frames is 20 s.
        for (var frames = 0; !walkers[0].Walker.attacking; frames++)
        {
            Assert.True(frames < 1000, "The walkers never reached the wall.");
            _rt.Tick(Frame);
            Assert.All(walkers, w => Assert.Equal(walkers[0].Walker.attacking, w.Walker.attacking));
        }
        var arrived = _rt.Time.Now;
        RunFor(KindOf(name).BlowCycle + 2 * Frame);

        // Min throws on an empty sequence, so a walker that strikes no blow within the window
        // fails here too.
        var firstBlows = walkers.Select(w => w.Log.TimesOf("damage").Where(t => t > arrived).Min()).ToList();
        // Dividing by the frame length turns times into frame numbers, 1.24 s into 62, so float
        // noise cannot make two blows on one frame look distinct.
        Assert.Equal(crowd, firstBlows.Select(t => MathF.Round(t / Frame)).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(CastTemplates.WalkerNames), MemberType = typeof(CastTemplates))]
    public void The_smaller_it_is_the_quicker_its_steps_come(string name)
    {
        var kind = KindOf(name);
        var (walker, log) = Spawn(name);
        var midway = walker.Transform.LocalScale.X;
        walker.Get<Animator>()!.Play("runforward", 0, 0f);

        // Seconds between footfalls over four cycles of the kind, the walker held at a scale.
        float Gap(float scale)
        {
            walker.Transform.LocalScale = new Vec3(scale);
            // One frame passes at the new scale before the log is cleared, which keeps footfalls
            // of the previous scale out of the measure.
            RunFor(Frame);
            log.Calls.Clear();
            RunFor(kind.RunCycle * 4f);
            var feet = log.Calls.Where(c => c.Name.EndsWith("FeetSmoke", StringComparison.Ordinal)).Select(c => c.At).ToList();
            // Averages over the gaps, one fewer than the footfalls, which spreads the rounding to
            // frames: 8 footfalls give 7 gaps. At least two footfalls are needed.
            return (feet[^1] - feet[0]) / (feet.Count - 1);
        }

        var atMidway = Gap(midway);
        Assert.Equal(kind.RunCycle / 2f, atMidway, 0.01f);
        // Twice as big, steps twice as long: at one speed they come half as often.
        Assert.Equal(atMidway * 2f, Gap(midway * 2f), 0.02f);
        Assert.Equal(atMidway / 2f, Gap(midway / 2f), 0.01f);
    }

    [Fact]
    public void It_cries_once_in_a_run_clip_however_many_steps_it_takes()
    {
        var (walker, log) = Spawn("walker-a");
        walker.Get<Animator>()!.Play("runforward", 0, 0f);
        log.Calls.Clear();

        // Two whole clips less one frame, so that the cry of a third stays out.
        RunFor(WalkerKinds.Raider.RunCycle * WalkerClips.RunCyclesPerCry * 2f - Frame);

        Assert.Equal(2, log.TimesOf("playBattleCry").Count());
        // Two clips of RunCyclesPerCry cycles with two footfalls each make the factor of 4.
        Assert.Equal(WalkerClips.RunCyclesPerCry * 4, log.TimesOf("RightFeetSmoke").Count() + log.TimesOf("LeftFeetSmoke").Count());
    }

    [Theory]
    [InlineData(0, "attack")]
    [InlineData(2, "runforward")]
    public void A_hit_plays_its_reaction_lets_go_of_the_hit_then_returns(int randomNum, string after)
    {
        var (walker, log) = Spawn("walker-b");
        var animator = walker.Get<Animator>()!;
        // The flag decides where the walker must end up: the first case is hit while striking, the
        // second while running.
        animator.SetBool("attack", after == "attack");
        RunFor(0.3f);

        animator.SetInteger("randomNum", randomNum);
        animator.SetBool("hit", true);
        var hitAt = _rt.Time.Now;
        RunFor(0.1f);
        Assert.Equal("hit" + randomNum, animator.GetCurrentState().Name);
        // With the 0.1 s above this makes 1.1 s since the hit, past the latest recovery allowed
        // below, so the state read at the end is the one returned to.
        RunFor(1f);

        // The test never turns "hit" off itself; a reaction that failed to let go exactly once
        // would show here.
        Assert.Single(log.TimesOf("setHitOff"));
        var recovered = Assert.Single(log.TimesOf("recoverFromHit"));
        Assert.True(log.TimesOf("setHitOff").Single() < recovered);
        Assert.InRange(recovered - hitAt, 0.4f, 0.85f);
        Assert.Equal(after, animator.GetCurrentState().Name);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_fall_raises_dust_when_the_body_lands_ends_the_death_and_stays_down(int die)
    {
        var (walker, log) = Spawn("walker-special");
        var animator = walker.Get<Animator>()!;
        RunFor(0.2f);
        // A hit still showing when the fatal one comes must not pull the body up again.
        animator.SetBool("hit", true);
        // No tick runs between the two settings, so the animator meets the hit and the death on
        // the same frame.
        animator.SetInteger("die", die);
        var diedAt = _rt.Time.Now;
        RunFor(2f);

        var dust = Assert.Single(log.TimesOf("FallSmoke"));
        var end = Assert.Single(log.TimesOf("setDieOff"));
        Assert.InRange(dust - diedAt, 0.3f, end - diedAt);
        Assert.Equal("die" + die, animator.GetCurrentState().Name);
        // The test set 1 or 2, so the fall itself has put the number back, and the walker must
        // stay in its death state even so.
        Assert.Equal(-1, animator.GetInteger("die"));
        // Lying: the body's rotation is a quarter turn either way, its chest close to the ground.
        var chest = walker.FindChild("chest")!.Transform.Position;
        // Measured from the walker's own position, because it stands at y = -3 and not at zero.
        Assert.InRange(chest.Y - walker.Transform.Position.Y, 0f, 0.35f);
    }

    [Theory]
    [MemberData(nameof(CastTemplates.WalkerNames), MemberType = typeof(CastTemplates))]
    public void Standing_straight_its_soles_are_on_its_ground_line(string name)
    {
        var walker = CastTemplates.Walker(name).Build();
        var walk = walker.Get<VillanWalk>()!;
        // The template is built but not placed or ticked, so a world height here counts as the
        // height above the walker's own origin.
        Assert.Equal(0f, walk.leftFeet!.Transform.Position.Y, 0.01f);
        Assert.Equal(0f, walk.rightFeet!.Transform.Position.Y, 0.01f);
    }

    /// <summary>
    /// A walker on a lane that ends far off, facing it as the spawner leaves it, with the pools its dust comes from;
    /// it is held at <paramref name="scale"/> of its size, by default the size halfway in, where it runs at its kind's cycle.
    /// </summary>
    private (SceneObject Walker, EventLog Log) Spawn(string name, float? scale = null)
    {
        var scene = _rt.ActiveScene;
        scene.Create("Manager").Add(new ObjectPoolManager { pools = Effects.Pools(4) });
        var end = scene.Create("lane-end");
        // 205 units off along x, far enough that no test here sees the walker arrive.
        end.Transform.Position = new Vec3(-200f, 0f, 0f);
        var walker = scene.Instantiate(CastTemplates.Walker(name), new Vec3(5f, -3f, 0f), Quaternion.Identity);
        walker.Get<VillanWalk>()!.target = end;
        // Zero keeps the walk from changing the size set just below, on which the pace of the
        // steps depends.
        walker.Get<VillanWalk>()!.scaleFactor = 0f;
        var kind = KindOf(name);
        walker.Transform.LocalScale = new Vec3(scale ?? kind.MidwayScale(kind.Speed));
        var log = walker.Add(new EventLog());
        _rt.Tick(Frame);
        return (walker, log);
    }

    /// <summary>
    /// Single throws for a name that matches no kind, so a walker added to the cast's names must
    /// have its kind listed here as well.
    /// </summary>
    private static WalkerKind KindOf(string name) =>
        new[] { WalkerKinds.Raider, WalkerKinds.Swordsman, WalkerKinds.Brute, WalkerKinds.Skirmisher, WalkerKinds.Axeman, WalkerKinds.Champion }.Single(k => k.Name == name);

    private void RunFor(float seconds)
    {
        // Rounds to whole ticks, 0.3 s to 15. A bare cast would lose a frame whenever the float
        // division came out just below a whole number.
        var frames = (int)MathF.Round(seconds / Frame);
        for (var i = 0; i < frames; i++) _rt.Tick(Frame);
    }
}
