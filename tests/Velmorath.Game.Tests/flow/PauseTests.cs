/*
 * Tests pausing and resuming a battle, first through the button handlers of EndLevelManager and
 * then through the Escape and Pause keys. Battle adds two sound sources to a BattleEnd and starts
 * one of them and the music, so that a test can see which sounds a pause stops and a resume brings
 * back. The state is read from pausePressed, the time scale, the pause panel and the sources.
 */
using Velmorath.Engine;
using static Velmorath.Game.Frame.InterLevelManager;

namespace Velmorath.Game.Tests.Flow;

public class PauseTests
{
    private const float Frame = BattleEnd.Frame;

    /// <summary>A battle with two sounds of its own: one playing, one that has not been played.</summary>
    private sealed class Battle
    {
        public readonly BattleEnd B = new(LevelType.BorderLevel, 3);
        public readonly AudioSource Playing;
        public readonly AudioSource Silent;

        public Battle()
        {
            Playing = Source("Drums");
            Silent = Source("Horn");
            Playing.Play();
            InterLevelManager.Instance.playMusic(true);
            B.Rt.Tick(Frame);
        }

        public EndLevelManager End => B.End;

        public bool Paused => End.pausePressed;

        public void Tap(Key key)
        {
            B.Keys.PressKey(key);
            B.Keys.ReleaseKey(key);
            B.Rt.Tick(Frame);
        }

        /// <summary>
        /// With PlayOnAwake off, Horn stays silent unless it is played. Looping keeps Drums from
        /// running out, so a stop can only come from the pause.
        /// </summary>
        private AudioSource Source(string name) =>
            B.Rt.ActiveScene.Create(name).Add(new AudioSource { Clip = GameWorld.Clip(name, seconds: 10f), PlayOnAwake = false, Loop = true });
    }

    [Fact]
    public void A_pause_stops_game_time_and_the_sounds_playing_and_a_resume_gives_back_just_those_where_they_stood()
    {
        var b = new Battle();
        var music = InterLevelManager.Instance.music;

        b.End.handlePauseButton();
        // Both values are taken after the pause; two seconds of frames must then leave them
        // unchanged, as a time scale of 0 holds game time still while the runtime goes on ticking.
        var now = b.B.Rt.Time.Now;
        var drums = b.Playing.Time;
        b.B.Rt.RunFor(2f, Frame);

        Assert.Equal((0f, now, true), (b.B.Rt.Time.Scale, b.B.Rt.Time.Now, b.End.pausePanel.ActiveSelf));
        Assert.Equal((false, false, false), (b.Playing.IsPlaying, music.IsPlaying, b.Silent.IsPlaying));
        Assert.Equal(drums, b.Playing.Time);

        b.End.handleResumeButton();

        Assert.Equal((1f, false), (b.B.Rt.Time.Scale, b.End.pausePanel.ActiveSelf));
        Assert.Equal((true, true, false), (b.Playing.IsPlaying, music.IsPlaying, b.Silent.IsPlaying));
        // No frame runs between the resume and this check, so an equal time means the sound went
        // on from where it stood and not from its start.
        Assert.Equal(drums, b.Playing.Time);
    }

    [Theory]
    // P: the pause button, R: the resume button → paused after them
    [InlineData("PP", true)]
    [InlineData("R", false)]
    [InlineData("PRR", false)]
    [InlineData("PPR", false)]
    [InlineData("PRP", true)]
    public void A_press_that_finds_the_battle_already_in_its_state_changes_nothing(string presses, bool paused)
    {
        // "PPR" is the telling case: at the second P the drums are already stopped, and it must
        // not forget that they are to be given back, or they would stay silent after R.
        var b = new Battle();

        foreach (var press in presses)
        {
            if (press == 'P') b.End.handlePauseButton();
            else b.End.handleResumeButton();
        }

        Assert.Equal(paused, b.Paused);
        Assert.Equal((paused ? 0f : 1f, paused), (b.B.Rt.Time.Scale, b.End.pausePanel.ActiveSelf));
        Assert.Equal((!paused, false), (b.Playing.IsPlaying, b.Silent.IsPlaying));
    }

    public static TheoryData<Key, string, bool> KeyCases => new()
    {
        // the key, the battle before it → paused after it
        { Key.Escape, "running", true },
        { Key.Escape, "paused", false },
        { Key.Escape, "on the save-me panel", false },
        { Key.Escape, "paused on the save-me panel", false },
        { Key.Escape, "ended", false },
        // Pause, which the window also presses when it loses the focus, never resumes.
        { Key.Pause, "running", true },
        { Key.Pause, "paused", true },
        { Key.Pause, "on the save-me panel", false },
        { Key.Pause, "ended", false },
    };

    [Theory]
    [MemberData(nameof(KeyCases))]
    public void Esc_pauses_a_running_battle_and_resumes_a_paused_one_Pause_only_pauses_and_neither_pauses_an_ended_one(Key key, string before, bool pausedAfter)
    {
        var b = new Battle();
        if (before.Contains("save-me"))
        {
            // The same endLevel call leads to two states: with a rewarded advertisement loaded the
            // defeat stops at the save-me panel, otherwise the battle ends.
            RewardedAd.Load();
            b.End.endLevel(false, true);
        }
        else if (before == "ended") b.End.endLevel(false, true);
        // Matches both "paused" and "paused on the save-me panel"; in the second the pause button
        // is pressed after the defeat.
        if (before.StartsWith("paused")) b.End.handlePauseButton();

        b.Tap(key);

        Assert.Equal(pausedAfter, b.Paused);
        Assert.Equal(pausedAfter ? 0f : 1f, b.B.Rt.Time.Scale);
    }
}
