/*
 * Records one border battle to its end, then lets a PlaybackControl play the recording again on
 * the same runtime and checks where it gets to. RecordedBattle hands over the battle, its
 * switchable input, the replay and the battle's end line, and the caller disposes the battle. A
 * playback has to be begun before it is advanced; after that Advance, one window frame a call,
 * carries plays and seeks alike. The test of the speed limits needs no battle, just an empty
 * replay.
 */
using Velmorath.Content;
using Velmorath.Engine;
using Velmorath.Game.Tests.Battle;

namespace Velmorath.Game.Tests.Replays;

/// <summary>
/// A recorded battle played again on the runtime it was played on, as the theatre does, at other speeds, paused
/// and seeking: every way reaches the battle's own end.
/// </summary>
public sealed class PlaybackControlTests
{
    private const float WindowFrame = 1f / 60f;

    /// <summary>What the viewer does: seconds of real time at a speed, a seek, a pause. Each row plays on at its last speed to the end.</summary>
    public static TheoryData<string, (string Act, double Value)[]> Viewings => new()
    {
        { "through at 4×", [("speed", 4)] },
        { "through at 0.5× for a while, then 8×", [("speed", 0.5), ("play", 6), ("speed", 8)] },
        { "on from 10 s to 22 s", [("speed", 2), ("play", 5), ("seek", 22)] },
        { "back from 25 s to 5 s", [("speed", 4), ("play", 6.25), ("seek", 5)] },
        { "paused, seeking back to the start", [("speed", 4), ("play", 3), ("pause", 1), ("play", 2), ("seek", 0), ("pause", 0)] },
        { "to the end and back to 30 s", [("speed", 8), ("seek", 1e6), ("play", 1), ("seek", 30)] },
    };

    [Theory]
    [MemberData(nameof(Viewings))]
    public void A_playback_seeked_paused_or_at_any_speed_reaches_the_same_end_as_the_battle(string what, (string Act, double Value)[] acts)
    {
        // The end line in played is read before the playback starts, because the playback logs to
        // the same runtime and the last such line is then its own.
        var (battle, input, replay, played) = RecordedBattle();
        using (battle)
        {
            var control = new PlaybackControl(battle.Runtime, replay, input);
            control.Begin();
            foreach (var (act, value) in acts)
            {
                switch (act)
                {
                    case "speed": control.Speed = (float)value; break;
                    case "pause": control.Paused = value != 0; break;
                    case "seek":
                        control.SeekTo(value);
                        // A seek may take several calls, so its target is noted first and the loop
                        // advances until SeekTarget is null. If SeekTo has left no target, the
                        // frame it stands on is the one to hold.
                        var target = control.SeekTarget ?? control.Frame;
                        while (control.SeekTarget is not null) control.Advance(WindowFrame);
                        Assert.Equal(target, control.Frame);
                        // The time may be one recorded frame off, and a seek beyond the end counts
                        // as one to the end: 1e6 s is held against Length.
                        Assert.True(Math.Abs(control.Seconds - Math.Min(value, control.Length)) <= PlayedBattle.Frame, $"{what}: the seek to {value} s went to {control.Seconds} s.");
                        break;
                    default:
                        // Real seconds, not recorded ones: 6.25 s at 4× covers 25 s of the battle,
                        // and 2 s while paused covers none.
                        for (var t = 0.0; t < value; t += WindowFrame) control.Advance(WindowFrame);
                        break;
                }
            }
            // A playback left paused before its end would only spin in the loop below until the
            // call limit, so such a row is told apart here.
            Assert.False(control.Paused && !control.AtEnd, $"{what}: the viewing ends paused.");
            for (var calls = 0; !control.AtEnd; calls++)
            {
                Assert.True(calls < 100_000, $"{what}: the playback never reached its end.");
                control.Advance(WindowFrame);
            }
            Assert.Equal(played, LastBattleEnd(battle.Runtime.Log));
        }
    }

    /// <summary>The battle's frames were 1/30 s and the window's are 1/60 s: 4× runs two a call, 0.5× one every fourth call.</summary>
    [Theory]
    [InlineData(0.25f, 120, 15)]
    [InlineData(0.5f, 120, 30)]
    [InlineData(1f, 120, 60)]
    [InlineData(2f, 120, 120)]
    [InlineData(4f, 60, 120)]
    [InlineData(8f, 30, 120)]
    public void Whole_recorded_frames_run_as_the_speed_owes_them_and_none_while_paused(float speed, int calls, int frames)
    {
        var (battle, input, replay, _) = RecordedBattle();
        using (battle)
        {
            var control = new PlaybackControl(battle.Runtime, replay, input) { Speed = speed };
            control.Begin();
            var steps = new List<int>();

            for (var i = 0; i < calls; i++)
            {
                var before = control.Frame;
                control.Advance(WindowFrame);
                steps.Add(control.Frame - before);
            }

            Assert.Equal(frames, control.Frame);
            // The largest step of a call is the frames owed, rounded up: 8× owes 4 and runs 4,
            // 0.25× owes an eighth and runs at most 1. This catches frames saved up and run in a
            // burst.
            Assert.Equal((int)Math.Ceiling(speed / 2f), steps.Max());
            control.Paused = true;
            for (var i = 0; i < calls; i++) control.Advance(WindowFrame);
            Assert.Equal(frames, control.Frame);
        }
    }

    [Fact]
    public void Speeds_outside_a_quarter_to_eight_are_brought_within()
    {
        var replay = new Replay(ReplayBuild.Id, 1, "BorderLevel", 2, true, ClockReading.Start, false, [], []);
        var control = new PlaybackControl(new Runtime(new RuntimeSetup()), replay, new SwitchedInput(new ScriptedInputSource()));

        control.Speed = 100f;
        Assert.Equal(PlaybackControl.MaxSpeed, control.Speed);
        control.Speed = 0f;
        Assert.Equal(PlaybackControl.MinSpeed, control.Speed);
    }

    /// <summary>A border battle where nobody shoots, recorded to its end (some 35 s), with the runtime's input switchable as the program's is.</summary>
    private static (PlayedBattle Battle, SwitchedInput Input, Replay Replay, string Played) RecordedBattle()
    {
        var saved = new List<Replay>();
        // Filled by wrapInput while StartOf runs. PlaybackControl must get this same object, as it
        // is the one wrapped into the battle's runtime.
        SwitchedInput input = null!;
        var battle = PlayedBattle.StartOf(InterLevelManager.LevelType.BorderLevel, 2, PlayedBattle.OpenedUpTo(2), seed: 11,
            beforeLoad: rt => _ = new BattleRecorder(rt, ReplayBuild.Id, saved.Add),
            wrapInput: fingers => input = new SwitchedInput(fingers));
        // The recorder hands over its replay when the battle ends, so the first saved replay marks
        // the end.
        Assert.True(battle.RunUntil(() => saved.Count > 0, maxSeconds: 150), "The battle did not end.");
        return (battle, input, Assert.Single(saved), LastBattleEnd(battle.Runtime.Log));
    }

    private static string LastBattleEnd(Log log) => log.Lines.Last(l => l.Message.StartsWith("battle end:", StringComparison.Ordinal)).Message;
}
