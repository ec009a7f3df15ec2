/*
 * Checks how an animator chooses its current state and how far it has played. Tests describe a
 * controller with the builder, give it to a Puppet, set parameters or call Play, run some frames
 * and read the state back. A transition is taken during a frame, and its destination starts that
 * frame at time 0, so n further frames give it n eighths of a second. State times are fractions of
 * the clip's length and go on past 1 on a loop. The later tests cover descriptions that fail to
 * build and names that do not match.
 */
namespace Velmorath.Engine.Tests.Animation;

public class AnimatorStateMachineTests
{
    // Frames of 1/8 s keep every state time exact in binary.
    private const float Frame = 0.125f;

    /// <summary>
    /// One second long, so its normalized time equals the seconds played at normal speed.
    /// </summary>
    private static readonly AnimationClip Idle = new AnimationClipBuilder("Idle", 1f, loop: true).Build();
    /// <summary>
    /// Half a second long, so each frame adds 0.25 to its normalized time.
    /// </summary>
    private static readonly AnimationClip Shot = new AnimationClipBuilder("Shot", 0.5f).Build();

    /// <summary>
    /// Each row holds a name, the condition, the parameter change and whether the state should
    /// move. Changes are made on top of the defaults the test declares: armed true, weapon 5, speed
    /// 1. That is why "one of two holds" stays put: armed is true, but weapon is still 5.
    /// </summary>
    public static TheoryData<string, Action<AnimatorTransitionBuilder>, Action<Animator>, bool> Conditions => new()
    {
        { "bool true", t => t.If("armed"), a => a.SetBool("armed", true), true },
        { "bool set false", t => t.If("armed"), a => a.SetBool("armed", false), false },
        { "bool false", t => t.IfNot("armed"), a => a.SetBool("armed", false), true },
        { "bool not false", t => t.IfNot("armed"), a => a.SetBool("armed", true), false },
        { "int equal", t => t.IfEquals("weapon", 2), a => a.SetInteger("weapon", 2), true },
        { "int other", t => t.IfEquals("weapon", 2), a => a.SetInteger("weapon", 3), false },
        { "int not equal", t => t.IfNotEquals("weapon", 0), a => a.SetInteger("weapon", 1), true },
        { "int below", t => t.IfLess("weapon", 1), a => a.SetInteger("weapon", 0), true },
        { "float above", t => t.IfGreater("speed", 0.5f), a => a.SetFloat("speed", 0.6f), true },
        { "float at threshold is not above", t => t.IfGreater("speed", 0.5f), a => a.SetFloat("speed", 0.5f), false },
        { "float below", t => t.IfLess("speed", 0.5f), a => a.SetFloat("speed", 0.4f), true },
        { "both of two hold", t => t.If("armed").IfEquals("weapon", 2), a => { a.SetBool("armed", true); a.SetInteger("weapon", 2); }, true },
        { "one of two holds", t => t.If("armed").IfEquals("weapon", 2), a => a.SetBool("armed", true), false },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void A_transition_fires_when_its_conditions_hold(string row, Action<AnimatorTransitionBuilder> condition, Action<Animator> set, bool moves)
    {
        // With a fade of 0 the destination is already current after the single frame run below; a
        // longer fade would still report Idle.
        var controller = new AnimatorControllerBuilder("C")
            .Bool("armed", defaultValue: true).Int("weapon", 5).Float("speed", 1f)
            .Layer("Base", l => l.State("Idle", Idle).State("Target", Idle).Transition("Idle", "Target", t => condition(t.Fade(0f))))
            .Build();
        var p = new Puppet(controller);
        set(p.Animator);
        p.Run(Frame, 1);
        Assert.True(moves == (p.State == "Target"), row);
    }

    [Fact]
    public void A_trigger_fires_one_transition_and_is_used_up()
    {
        var controller = new AnimatorControllerBuilder("C").Trigger("fire")
            .Layer("Base", l => l
                .State("Idle", Idle).State("Shoot", Shot)
                .Transition("Idle", "Shoot", t => t.If("fire").Fade(0f))
                .Transition("Shoot", "Idle", t => t.ExitTime(1f).Fade(0f)))
            .Build();
        var p = new Puppet(controller);
        p.Run(Frame, 1);
        Assert.Equal("Idle", p.State);
        p.Animator.SetTrigger("fire");
        p.Run(Frame, 1);
        Assert.Equal("Shoot", p.State);
        // Shoot starts at 0, and four frames take it to 0.5 s, its end.
        p.Run(Frame, 4);
        Assert.Equal("Idle", p.State);
        // A trigger that was still set would send Idle back to Shoot on the first of these frames.
        p.Run(Frame, 8);
        Assert.Equal("Idle", p.State);
    }

    [Fact]
    public void An_exit_time_without_conditions_fires_exactly_when_reached()
    {
        var controller = new AnimatorControllerBuilder("C")
            .Layer("Base", l => l.State("Shoot", Shot).State("Idle", Idle).Transition("Shoot", "Idle", t => t.ExitTime(1f).Fade(0f)))
            .Build();
        var p = new Puppet(controller);
        // Three frames give 0.375 / 0.5 = 0.75. The fourth lands exactly on 1, and reaching the
        // exit time is enough.
        p.Run(Frame, 3);
        Assert.Equal(new AnimatorStateInfo("Shoot", 0.75f, false), p.Animator.GetCurrentState());
        p.Run(Frame, 1);
        Assert.Equal("Idle", p.State);
    }

    [Fact]
    public void On_a_loop_an_exit_time_waits_for_the_next_pass_once_the_condition_holds()
    {
        var controller = new AnimatorControllerBuilder("C").Bool("stop")
            .Layer("Base", l => l.State("Walk", Idle).State("Stand", Idle).Transition("Walk", "Stand", t => t.If("stop").ExitTime(0.5f).Fade(0f)))
            .Build();
        var p = new Puppet(controller);
        // Five frames stop at 0.625, already beyond the exit time of 0.5, before the condition
        // becomes true.
        p.Run(Frame, 5);
        p.Animator.SetBool("stop", true);
        p.Run(Frame, 6);
        // The next pass reaches its exit time at 1.5. Eleven frames in total give 1.375, one frame
        // short of it, and the twelfth moves on.
        Assert.Equal(new AnimatorStateInfo("Walk", 1.5f - Frame, false), p.Animator.GetCurrentState());
        p.Run(Frame, 1);
        Assert.Equal("Stand", p.State);
    }

    [Fact]
    public void An_any_state_transition_leaves_every_state_and_does_not_restart_its_destination()
    {
        var controller = new AnimatorControllerBuilder("C").Bool("dead").Trigger("fire")
            .Layer("Base", l => l
                .State("Idle", Idle).State("Shoot", Idle).State("Die", Shot)
                .Transition("Idle", "Shoot", t => t.If("fire").Fade(0f))
                .AnyState("Die", t => t.If("dead").Fade(0f)))
            .Build();
        var p = new Puppet(controller);
        p.Animator.SetTrigger("fire");
        p.Run(Frame, 1);
        Assert.Equal("Shoot", p.State);
        p.Animator.SetBool("dead", true);
        p.Run(Frame, 1);
        Assert.Equal("Die", p.State);
        // "dead" stays true, so the any-state transition's condition holds on these frames too. A
        // restart each time would keep Die near 0, but it gets to 0.375 / 0.5 = 0.75.
        p.Run(Frame, 3);
        Assert.Equal(new AnimatorStateInfo("Die", 0.75f, false), p.Animator.GetCurrentState());
    }

    /// <summary>
    /// Four frames are 0.5 s, and the expected time is that times the three factors: 0.5 × 2 × 1.5
    /// × 1 = 1.5, which also shows a loop's time is not wrapped. A zero in any factor stops the
    /// state.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 0.5f)]
    [InlineData(2f, 1.5f, 1f, 1.5f)]
    [InlineData(1f, 0.5f, 2f, 0.5f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(2f, 1f, 0f, 0f)]
    public void State_time_runs_at_state_speed_times_its_parameter_times_the_animator_speed(float stateSpeed, float gunFactor, float animatorSpeed, float expected)
    {
        var controller = new AnimatorControllerBuilder("C").Float("gunFactor", 1f)
            .Layer("Base", l => l.State("Fire", Idle, stateSpeed, "gunFactor"))
            .Build();
        var p = new Puppet(controller);
        p.Animator.SetFloat("gunFactor", gunFactor);
        p.Animator.Speed = animatorSpeed;
        p.Run(Frame, 4);
        Assert.Equal(expected, p.Animator.GetCurrentState().NormalizedTime, 5);
    }

    [Fact]
    public void A_cross_fade_keeps_the_source_current_until_it_ends()
    {
        var controller = new AnimatorControllerBuilder("C").Trigger("go")
            .Layer("Base", l => l.State("Idle", Idle).State("Walk", Idle).Transition("Idle", "Walk", t => t.If("go").Fade(0.25f)))
            .Build();
        var p = new Puppet(controller);
        p.Animator.SetTrigger("go");
        p.Run(Frame, 1);
        // The fade starts on this frame: the source has advanced by it and is still the state
        // reported, now marked as in transition.
        Assert.Equal(new AnimatorStateInfo("Idle", Frame, true), p.Animator.GetCurrentState());
        p.Run(Frame, 1);
        Assert.True(p.Animator.GetCurrentState().IsInTransition);
        p.Run(Frame, 1);
        // The destination has been playing during the fade, so it takes over at 0.25 and not at 0.
        Assert.Equal(new AnimatorStateInfo("Walk", 0.25f, false), p.Animator.GetCurrentState());
    }

    [Fact]
    public void Play_jumps_now_restarts_only_when_told_and_finds_the_state_in_any_layer()
    {
        var controller = new AnimatorControllerBuilder("C")
            .Layer("Base", l => l.State("Idle", Idle).State("Shoot", Shot))
            .Layer("Upper", l => l.State("Empty", null).State("Wave", Idle))
            .Build();
        var p = new Puppet(controller);
        p.Run(Frame, 2);

        // Without a start time, playing the state that is already current leaves it running: 0.25
        // goes on to 0.375.
        p.Animator.Play("Idle");
        p.Run(Frame, 1);
        Assert.Equal(0.375f, p.Animator.GetCurrentState().NormalizedTime);

        // An explicit time restarts even the current state, and the result can be read before
        // another frame runs.
        p.Animator.Play("Idle", 0, 0f);
        Assert.Equal(new AnimatorStateInfo("Idle", 0f, false), p.Animator.GetCurrentState());

        // The time is a fraction of the clip, so 0.5 is 0.25 s into Shot, and one frame adds
        // another 0.25.
        p.Animator.Play("Shoot", 0, 0.5f);
        Assert.Equal(new AnimatorStateInfo("Shoot", 0.5f, false), p.Animator.GetCurrentState());
        p.Run(Frame, 1);
        Assert.Equal(0.75f, p.Animator.GetCurrentState().NormalizedTime);

        p.Animator.Play("Wave");
        Assert.Equal("Wave", p.Animator.GetCurrentState(1).Name);
        Assert.True(p.Animator.HasState("Wave"));
        Assert.False(p.Animator.HasState("Wave", 0));
        // A named layer limits the search. Layer 0 has no Wave, so it keeps playing Shoot.
        p.Animator.Play("Wave", 0);
        Assert.Equal("Shoot", p.Animator.GetCurrentState(0).Name);
    }

    /// <summary>
    /// Each row describes a controller with a single mistake. The one that "can never wait" has
    /// neither a condition nor an exit time.
    /// </summary>
    public static TheoryData<string, Func<AnimatorControllerBuilder, AnimatorControllerBuilder>> Mistakes => new()
    {
        { "unknown parameter", b => b.Layer("L", l => l.State("A", Idle).State("B", Idle).Transition("A", "B", t => t.If("dead"))) },
        { "wrong parameter type", b => b.Float("speed").Layer("L", l => l.State("A", Idle).State("B", Idle).Transition("A", "B", t => t.IfEquals("speed", 1))) },
        { "unknown destination", b => b.Layer("L", l => l.State("A", Idle).AnyState("B", t => t.ExitTime(1f))) },
        { "unknown source", b => b.Layer("L", l => l.State("A", Idle).Transition("Z", "A", t => t.ExitTime(1f))) },
        { "speed parameter not a float", b => b.Int("n").Layer("L", l => l.State("A", Idle, 1f, "n")) },
        { "transition that can never wait", b => b.Layer("L", l => l.State("A", Idle).State("B", Idle).Transition("A", "B", _ => { })) },
        { "two parameters of one name", b => b.Bool("x").Float("x").Layer("L", l => l.State("A", Idle)) },
        { "unknown default", b => b.Layer("L", l => l.State("A", Idle).Default("B")) },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_misdescribed_controller_fails_when_built(string row, Func<AnimatorControllerBuilder, AnimatorControllerBuilder> describe)
    {
        // Describing and building both happen inside the lambda, so the exception may come from
        // either step. The message must name the controller, here 'C'.
        var e = Assert.Throws<InvalidOperationException>(() => describe(new AnimatorControllerBuilder("C")).Build());
        Assert.True(e.Message.Contains("'C'", StringComparison.Ordinal), $"{row}: {e.Message}");
    }

    [Fact]
    public void A_parameter_or_state_of_another_name_or_type_is_ignored_with_one_warning_each()
    {
        var p = new Puppet(new AnimatorControllerBuilder("C").Bool("dead").Layer("L", l => l.State("A", Idle)).Build());
        // The name exists but belongs to a bool, so the value is dropped and reading it as a float
        // gives 0.
        p.Animator.SetFloat("dead", 1f);
        p.Animator.SetBool("daed", true);
        p.Animator.SetBool("daed", true);
        p.Animator.Play("Nowhere");
        Assert.False(p.Animator.GetBool("dead"));
        Assert.Equal(0f, p.Animator.GetFloat("dead"));
        Assert.Equal("A", p.Animator.GetCurrentState().Name);

        p.Animator.SetBool("dead", true);
        Assert.True(p.Animator.GetBool("dead"));
        var warnings = p.Runtime.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();
        // One warning each for "dead" used as a float, for "daed" and for "Nowhere". The repeated
        // SetBool and the mistyped GetFloat add none.
        Assert.Equal(3, warnings.Count);
        Assert.Single(warnings, w => w.Contains("'daed'", StringComparison.Ordinal));
    }
}
