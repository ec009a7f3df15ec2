/*
 * Follows the war cry from launch until it can be used again: countdown, effect, button, shine and
 * gauge, the two sounds, and the soldiers' firing rhythm. The timed tests step a WarCryField frame
 * by frame and read its widgets, sounds and shot times. Where a test notes the launch time just
 * before PlayJkara, its checks are offsets from that moment; the firing test launches at 5 s and
 * uses absolute times instead. The last test needs only a bare world, since it expects creation
 * itself to fail.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Allies;

public class JkaraManagerTests
{
    [Fact]
    public void Launching_shows_20_at_once_and_0_twenty_seconds_later_and_the_effect_ends_a_second_after_0()
    {
        var field = new WarCryField();
        field.Open();
        var launch = field.Now;

        field.WarCry.PlayJkara();
        Assert.Equal("20", field.Countdown.Value);
        Assert.True(field.WarCry.JkaraEffectOn);

        // Each run ends on the first frame at or past its time.
        field.RunUntil(launch + 19.8f);
        Assert.Equal("1", field.Countdown.Value);
        field.RunUntil(launch + 20f);
        Assert.Equal("0", field.Countdown.Value);
        field.RunUntil(launch + 20.8f);
        Assert.True(field.WarCry.JkaraEffectOn);
        field.RunUntil(launch + 21f);
        Assert.False(field.WarCry.JkaraEffectOn);
        Assert.Equal("", field.Countdown.Value);
    }

    [Fact]
    public void The_button_is_shut_through_the_effect_and_the_refill_while_the_gauge_climbs_a_fortieth_a_second_and_it_is_ready_at_61_s()
    {
        var field = new WarCryField();
        field.Open();
        var launch = field.Now;
        field.WarCry.PlayJkara();
        Assert.Equal(0f, field.Gauge.FillAmount);

        var fills = new List<float>();
        for (var second = 1; second <= 60; second++)
        {
            // Sampling half a second past each whole second keeps the checks clear of the frames
            // on which values change: at 20.5 s the mode is still on, at 21.5 s it is off.
            field.RunUntil(launch + second + 0.5f);
            Assert.False(field.Button.Enabled, $"pressable {second} s after the launch");
            Assert.Equal(second <= 20, field.WarCry.JkaraMode);
            Assert.Equal(second <= 20, field.Shine.ActiveSelf);
            if (second >= 21) fills.Add(field.Gauge.FillAmount);
        }
        // The first fill kept is the one at 21.5 s, 1/40, and the last, at 60.5 s, is 40/40, with
        // the button still shut. The comparison has no tolerance, so a gauge built by adding up
        // steps of 0.025 could drift and fail here.
        Assert.Equal(Enumerable.Range(1, 40).Select(n => n / 40f), fills);

        field.RunUntil(launch + 61.5f);
        Assert.True(field.Button.Enabled);
        Assert.True(field.WarCry.JkaraMode);
        Assert.True(field.Shine.ActiveSelf);
    }

    [Fact]
    public void A_locked_war_cry_shows_no_shine_and_no_gauge_and_opening_it_shows_the_shine_at_once_and_the_gauge_2_s_later()
    {
        var field = new WarCryField();
        Assert.Equal("", field.Countdown.Value);
        field.RunFor(10f);
        Assert.False(field.Shine.ActiveSelf);
        Assert.False(field.Gauge.Enabled);

        field.WarCry.buttonUnlocking();
        field.RunFor(WarCryField.Frame);
        Assert.True(field.Shine.ActiveSelf);
        field.RunFor(1.75f);
        Assert.False(field.Gauge.Enabled);
        // The wait now totals 2 s plus the one frame run after unlocking; the check before it
        // stood at 1.75 s plus that frame, still short of the gauge's delay.
        field.RunFor(0.25f);
        Assert.True(field.Gauge.Enabled);
        Assert.Equal(1f, field.Gauge.FillAmount);
    }

    [Fact]
    public void The_cry_plays_first_and_the_soldiers_answer_when_it_ends_crying_until_the_effect_stops()
    {
        var field = new WarCryField(soldiers: true);
        field.Open();
        var launch = field.Now;
        var soldiers = field.Line.Soldiers.Select(s => s.Object.Get<Animator>()!).ToArray();

        field.WarCry.PlayJkara();
        Assert.True(field.Cry.IsPlaying);
        field.RunUntil(launch + 2.375f);
        Assert.False(field.Answer.IsPlaying);
        Assert.All(soldiers, a => Assert.False(a.GetBool("jkara")));

        field.RunUntil(launch + 2.625f);
        Assert.True(field.Answer.IsPlaying);
        Assert.False(field.Cry.IsPlaying);
        Assert.All(soldiers, a => Assert.True(a.GetBool("jkara")));
        Assert.All(field.Line.Soldiers, s => Assert.True(s.jkaraMode));

        field.RunUntil(launch + 21.25f);
        Assert.All(soldiers, a => Assert.False(a.GetBool("jkara")));
    }

    [Fact]
    public void The_soldiers_act_at_once_then_five_times_as_often_hold_their_fire_through_the_answer_until_2_5_s_before_it_ends_and_slow_again_after()
    {
        var field = new WarCryField(soldiers: true);
        field.RunUntil(5f);
        Assert.Equal([4.25f], field.Line.ShotTimes);

        field.WarCry.PlayJkara();
        field.RunUntil(27f + 8f);
        // The window leaves out its start and includes its end, so a shot exactly on a shared
        // border such as 7.5 counts in the earlier window only.
        float[] Between(float from, float to) => field.Line.ShotTimes.Where(t => t > from && t <= to).ToArray();

        // At once, then every 0.4 s (on the frame after each due time) until the answer begins at 7.5.
        var quick = Between(5f, 7.5f);
        Assert.Equal(5.125f, quick[0]);
        Assert.All(quick.Zip(quick.Skip(1)), p => Assert.Equal(0.5f, p.Second - p.First));
        // Steps of 0.5 s from 5.125 give 5.125, 5.625, 6.125, 6.625 and 7.125; the next would fall
        // at 7.625, after the answer has begun.
        Assert.Equal(5, quick.Length);
        Assert.Empty(Between(7.5f, 10f));
        // 2.5 s before the 5 s answer ends, at 10, the soldiers fire again, still quickly, until the effect ends at 26.
        var resumed = Between(10f, 26f);
        Assert.Equal(10.125f, resumed[0]);
        Assert.All(resumed.Zip(resumed.Skip(1)), p => Assert.Equal(0.5f, p.Second - p.First));
        // Starting at 26.5 leaves out the change of pace when the effect ends at 26, so the gaps
        // measured here lie wholly in the slow rhythm.
        var after = Between(26.5f, 35f);
        Assert.All(after.Zip(after.Skip(1)), p => Assert.Equal(2.125f, p.Second - p.First));
        Assert.Equal(1f, field.Line.Ai.JkaraImpact);
    }

    [Fact]
    public void A_scene_without_the_war_cry_gauge_is_named_when_the_manager_is_created()
    {
        var rt = GameWorld.New();
        var error = Assert.Throws<InvalidOperationException>(() => rt.ActiveScene.Create("Manager").Add(new JkaraManager()));
        Assert.Contains("JkaraFillImage", error.Message);
    }
}
