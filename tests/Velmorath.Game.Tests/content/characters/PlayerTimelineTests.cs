/*
 * Measures the timing that the player's clips give to firing, reloading and dying. StandIn puts
 * his real controller on a bare object with an EventLog, which notes the clips' calls and clears
 * the flags that end a state. A test sets parameters, moves time on with RunFor and compares the
 * noted times with the lengths in PlayerClips. The tests share the runtime field, but xUnit makes
 * a new instance of the class for each test, so clocks don't mix.
 */
using Velmorath.Content;
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Characters;

/// <summary>
/// The player's cadence, which his clips set: his controller played on a stand-in that only notes the calls,
/// so the timings show without the battle around him.
/// </summary>
public sealed class PlayerTimelineTests
{
    /// <summary>
    /// Half the 0.02 s tolerance used below, so a call noticed one frame late still passes.
    /// </summary>
    private const float Frame = 0.01f;

    private readonly Runtime _rt = GameWorld.New();

    [Fact]
    public void His_controller_has_every_parameter_and_state_the_game_uses()
    {
        var controller = CastTemplates.Player().Get<Animator>()!.Controller!;
        // ToDictionary throws on a repeated name, so this also proves that parameter names are
        // unique.
        var parameters = controller.Parameters.ToDictionary(p => p.Name, p => p.Type);

        foreach (var flag in new[] { "fire", "grenade", "reload", "swap", "hit", "active" }) Assert.Equal(AnimatorParameterType.Bool, parameters[flag]);
        Assert.Equal(AnimatorParameterType.Int, parameters["die"]);
        var states = controller.Layers[0].States.ToDictionary(s => s.Name);
        Assert.Equal("gunFactor", states["Fire"].SpeedParameter);
        Assert.Equal("reloadFactor", states["Reload"].SpeedParameter);
        Assert.Contains("Die", states.Keys);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.9f)]
    [InlineData(1.1f)]
    public void A_shot_leaves_at_once_and_the_fire_ends_after_the_clip_at_the_guns_pace(float gunFactor)
    {
        var (animator, log) = StandIn();
        animator.SetFloat("gunFactor", gunFactor);
        animator.SetBool("fire", true);
        var from = _rt.Time.Now;
        RunFor(0.6f);

        var shot = Assert.Single(log.TimesOf("FireNow"));
        var end = Assert.Single(log.TimesOf("setFireOff"));
        Assert.InRange(shot - from, 0f, 0.05f);
        // The factor is a playing speed, so the length is divided by it: at 0.9 the fire lasts
        // about 1.11 times the clip, at 1.1 about 0.91 times.
        Assert.Equal(PlayerClips.FireLength / gunFactor, end - from, 0.02f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.2f)]
    public void Each_reload_step_puts_back_one_round_after_its_sound(float reloadFactor)
    {
        var (animator, log) = StandIn();
        animator.SetFloat("reloadFactor", reloadFactor);
        animator.SetBool("reload", true);
        // Long enough for exactly three steps at this pace; a faster factor shortens the step and
        // the run alike.
        RunFor(PlayerClips.ReloadStep / reloadFactor * 3f);

        var rounds = log.TimesOf("Reload").ToList();
        var sounds = log.TimesOf("playReloadSound").ToList();
        Assert.Equal(3, rounds.Count);
        Assert.Equal(3, sounds.Count);
        for (var i = 0; i < 3; i++) Assert.True(sounds[i] < rounds[i]);
        // Measured between the second and third rounds, so time spent on entering the reload
        // doesn't count.
        Assert.Equal(PlayerClips.ReloadStep / reloadFactor, rounds[2] - rounds[1], 0.02f);
    }

    [Fact]
    public void A_fire_request_cuts_a_reload_short()
    {
        var (animator, log) = StandIn();
        animator.SetBool("reload", true);
        RunFor(0.1f);
        animator.SetBool("fire", true);
        RunFor(0.1f);

        Assert.Single(log.TimesOf("FireNow"));
        // The fire came before the first step was finished, so no round may have been put back.
        Assert.Empty(log.TimesOf("Reload"));
    }

    [Fact]
    public void Dying_lays_him_down_until_the_second_chance_stands_him_up()
    {
        var (animator, _) = StandIn();
        // Hit and death are asked for together, and the death has to win.
        animator.SetBool("hit", true);
        animator.SetInteger("die", 1);
        RunFor(PlayerClips.DieLength + 0.3f);
        Assert.Equal("Die", animator.GetCurrentState().Name);
        // The fall's clip calls setDieOff, which sets -1 in the log. He must stay in Die even
        // after that request is gone.
        Assert.Equal(-1, animator.GetInteger("die"));

        animator.SetBool("swap", true);
        RunFor(0.3f);
        Assert.Equal("Swap", animator.GetCurrentState().Name);
    }

    private (Animator Animator, EventLog Log) StandIn()
    {
        var controller = CastTemplates.Player().Get<Animator>()!.Controller;
        var soldier = _rt.ActiveScene.Create("soldier");
        var animator = soldier.Add(new Animator { Controller = controller });
        var log = soldier.Add(new EventLog());
        // One frame runs before the animator is handed over, so a test's clock starts on a
        // controller already in play.
        _rt.Tick(Frame);
        return (animator, log);
    }

    private void RunFor(float seconds)
    {
        // Rounded, not cut off, so a quotient just under a whole number doesn't lose a frame; 0.6
        // s gives 60 ticks.
        var frames = (int)MathF.Round(seconds / Frame);
        for (var i = 0; i < frames; i++) _rt.Tick(Frame);
    }
}
