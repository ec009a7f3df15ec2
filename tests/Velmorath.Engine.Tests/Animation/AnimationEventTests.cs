/*
 * Checks which animation events reach a behaviour's methods, how often and in what order. A test
 * builds clips, hands them to a Puppet, steps it with Run(dt, frames) and compares the calls its
 * EventRecorder has written down. Event times are in seconds of the clip, so the expected calls
 * follow from the step length times the number of frames. The last test plays nothing and checks
 * the search for events that no method can receive.
 */
namespace Velmorath.Engine.Tests.Animation;

public class AnimationEventTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so frames land precisely on events at 0.25 and
    /// 0.5.
    /// </summary>
    private const float Frame = 0.125f;

    /// <summary>
    /// The count follows from the time played. A 0.25 s loop run for 16 × 0.0625 = 1 s passes an
    /// inner event 4 times, but one at time 0 fires 5 times, as the start counts too. A single 0.3
    /// s step over a 0.1 s loop meets the event at 0.05, 0.15 and 0.25. In the last row 0.25 s
    /// spans 25 loops, and the limit per step caps the count.
    /// </summary>
    [Theory]
    [InlineData("crossed once", 1f, false, 0.3f, 0.0625f, 20, 1)]
    [InlineData("one large step over it", 1f, false, 0.1f, 0.3f, 1, 1)]
    [InlineData("large steps after it", 1f, false, 0.1f, 0.3f, 4, 1)]
    [InlineData("at the very end of a one-shot", 0.5f, false, 0.5f, Frame, 12, 1)]
    [InlineData("once per loop", 0.25f, true, 0.1f, 0.0625f, 16, 4)]
    [InlineData("once per loop inside one step", 0.1f, true, 0.05f, 0.3f, 1, 3)]
    [InlineData("at time 0: the start and every wrap", 0.25f, true, 0f, 0.0625f, 16, 5)]
    [InlineData("catch-up is bounded", 0.01f, true, 0.005f, 0.25f, 1, AnimationClip.MaxEventLoopsPerStep)]
    public void An_event_fires_once_each_time_playback_crosses_it(string row, float length, bool loop, float at, float dt, int frames, int expected)
    {
        var clip = new AnimationClipBuilder("Clip", length, loop).Event(at, "Step").Build();
        var p = new Puppet(Puppet.Playing(clip));
        p.Run(dt, frames);
        Assert.True(expected == p.Recorder.Count("Step"), $"{row}: {p.Recorder.Count("Step")}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_paused_animator_fires_nothing_again(bool byAnimatorSpeed)
    {
        var clip = new AnimationClipBuilder("Clip", 1f, loop: true).Event(0f, "Step").Event(0.25f, "Hit", 1).Event(0.5f, "Hit", 2).Build();
        var p = new Puppet(Puppet.Playing(clip));
        // Two frames stop playback exactly on the event at 0.25, where a check that included the
        // old time would fire it again on each paused frame.
        p.Run(Frame, 2);
        if (byAnimatorSpeed) p.Animator.Speed = 0f;
        else p.Runtime.Time.Scale = 0f;
        p.Run(Frame, 10);
        Assert.Equal(["Step", "Hit 1"], p.Recorder.Calls);

        // Both are set back whichever one paused, so the two cases share this ending; two more
        // frames reach 0.5.
        p.Animator.Speed = 1f;
        p.Runtime.Time.Scale = 1f;
        p.Run(Frame, 2);
        Assert.Equal(["Step", "Hit 1", "Hit 2"], p.Recorder.Calls);
    }

    [Fact]
    public void Events_pass_their_argument_and_reach_every_behaviour_that_has_the_method()
    {
        var clip = new AnimationClipBuilder("Clip", 1f)
            .Event(0.1f, "Hit", 7)
            .Event(0.2f, "Say", "halt")
            .Event(0.3f, "Aim", 12.5f)
            .Event(0.4f, "Step", 3)
            .Event(0.5f, "Say", 1)
            .Build();
        var p = new Puppet(Puppet.Playing(clip));
        var second = p.Hero.Add(new EventRecorder());
        p.Run(Frame, 8);
        // Step takes no parameter and is called without the 3. The last event offers a whole
        // number to Say, which takes a string, so it adds no call.
        string[] expected = ["Hit 7", "Say halt", "Aim 12.5", "Step"];
        Assert.Equal(expected, p.Recorder.Calls);
        Assert.Equal(expected, second.Calls);
    }

    [Fact]
    public void A_state_played_from_a_time_skips_the_events_before_it()
    {
        var clip = new AnimationClipBuilder("Clip", 1f).Event(0.2f, "Hit", 1).Event(0.5f, "Hit", 2).Event(0.6f, "Hit", 3).Build();
        var p = new Puppet(Puppet.Playing(clip));
        // The start time itself is included: the event at 0.5 fires and the one at 0.2 does not.
        p.Animator.Play("Clip", 0, 0.5f);
        p.Run(Frame, 8);
        Assert.Equal(["Hit 2", "Hit 3"], p.Recorder.Calls);
    }

    [Fact]
    public void A_state_entered_by_a_transition_fires_its_start_event_that_frame()
    {
        var shoot = new AnimationClipBuilder("Shoot", 0.5f).Event(0f, "Step").Build();
        var controller = new AnimatorControllerBuilder("C").Trigger("fire")
            .Layer("Base", l => l.State("Idle", null).State("Shoot", shoot).Transition("Idle", "Shoot", t => t.If("fire")))
            .Build();
        var p = new Puppet(controller);
        p.Run(Frame, 1);
        p.Animator.SetTrigger("fire");
        p.Run(Frame, 1);
        Assert.Equal(["Step"], p.Recorder.Calls);
        // Four more frames are 0.5 s, the whole length of the clip, and the start event must not
        // come again.
        p.Run(Frame, 4);
        Assert.Equal(["Step"], p.Recorder.Calls);
    }

    [Fact]
    public void During_a_cross_fade_both_states_fire_but_a_shared_clip_fires_once()
    {
        var walk = new AnimationClipBuilder("Walk", 1f, loop: true).Event(0.3f, "Hit", 1).Build();
        var run = new AnimationClipBuilder("Run", 1f, loop: true).Event(0.2f, "Hit", 2).Build();
        var controller = new AnimatorControllerBuilder("C").Trigger("run").Trigger("stroll")
            .Layer("Base", l => l
                .State("Walk", walk).State("Run", run).State("Stroll", walk)
                .Transition("Walk", "Run", t => t.If("run").Fade(0.5f))
                .Transition("Walk", "Stroll", t => t.If("stroll").Fade(0.5f)))
            .Build();

        // The fade starts at 0.25 s into Walk; Walk's event at 0.3 comes during it.
        var p = new Puppet(controller);
        p.Run(Frame, 1);
        p.Animator.SetTrigger("run");
        // Walk goes 0.25, 0.375, 0.5 and passes its event on the second frame; Run goes 0, 0.125,
        // 0.25 and passes its own on the third. Only 0.25 s of the 0.5 s fade is over by then.
        p.Run(Frame, 3);
        Assert.True(p.Animator.GetCurrentState().IsInTransition);
        Assert.Equal(["Hit 1", "Hit 2"], p.Recorder.Calls);

        var q = new Puppet(controller);
        q.Run(Frame, 1);
        q.Animator.SetTrigger("stroll");
        // Walk passes 0.3 here but stays silent, because Stroll plays the same clip; the event
        // waits until Stroll's own time goes from 0.25 to 0.375 on the next frame.
        q.Run(Frame, 3);
        Assert.Empty(q.Recorder.Calls);
        q.Run(Frame, 1);
        Assert.Equal(["Hit 1"], q.Recorder.Calls);
    }

    [Fact]
    public void FindUnresolved_lists_each_misspelt_or_mistyped_event_per_clip_also_on_inactive_objects()
    {
        var walk = new AnimationClipBuilder("Walk", 1f, loop: true).Event(0.1f, "Step").Event(0.2f, "Stpe").Event(0.3f, "Stpe").Build();
        var shoot = new AnimationClipBuilder("Shoot", 1f).Event(0.1f, "Hit", 1).Event(0.2f, "Hit", "one").Event(0.3f, "Say", "x").Build();
        var controller = new AnimatorControllerBuilder("C")
            .Layer("Base", l => l.State("Walk", walk).State("Shoot", shoot).State("Again", walk))
            .Build();
        var p = new Puppet(controller);
        var sidekick = p.Hero.AddChild("Sidekick");
        sidekick.SetActive(false);
        // Sidekick has an animator but no recorder, so even the well-formed Hit and Say are
        // unresolved there: the recorder on its parent does not count.
        sidekick.Add(new Animator { Controller = Puppet.Playing(shoot) });

        var found = AnimationEvents.FindUnresolved(p.Hero);

        // Repeats collapse into one entry per object, clip and method: Stpe occurs twice in Walk,
        // and Walk is used by two states. On Hero, Hit is listed for its string argument, although
        // the event with a number resolves.
        Assert.Equal(
            [
                new UnresolvedAnimationEvent("Hero", "Walk", "Stpe"),
                new UnresolvedAnimationEvent("Hero", "Shoot", "Hit"),
                new UnresolvedAnimationEvent("Hero/Sidekick", "Shoot", "Hit"),
                new UnresolvedAnimationEvent("Hero/Sidekick", "Shoot", "Say"),
            ],
            found);
    }
}
