/*
 * Checks pausing and resuming a battle by the panel's buttons and by Esc. The nested Battle wraps
 * a BattleEnd, adds one playing and one silent sound and starts the music; the tests then compare
 * the time scale, the pause panel and which sounds play. Pausing has to remember which sounds it
 * stopped, since a resume may bring back no others.
 */
using Velmorath.Engine;
using static Velmorath.Game.InterLevelManager;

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

        public void TapEsc()
        {
            B.Keys.PressKey(Key.Escape);
            B.Keys.ReleaseKey(Key.Escape);
            B.Rt.Tick(Frame);
        }

        private AudioSource Source(string name) =>
            B.Rt.ActiveScene.Create(name).Add(new AudioSource { Clip = GameWorld.Clip(name, seconds: 10f), PlayOnAwake = false, Loop = true });
    }

    [Fact]
    public void A_pause_stops_game_time_and_the_sounds_playing_and_a_resume_gives_back_just_those_where_they_stood()
    {
        var b = new Battle();
        var music = InterLevelManager.Instance.music;

        b.End.handlePauseButton();
        var now = b.B.Rt.Time.Now;
        var drums = b.Playing.Time;
        // Frames keep running for two seconds, yet game time and the drums' position must not move
        // from the values just read.
        b.B.Rt.RunFor(2f, Frame);

        Assert.Equal((0f, now, true), (b.B.Rt.Time.Scale, b.B.Rt.Time.Now, b.End.pausePanel.ActiveSelf));
        Assert.Equal((false, false, false), (b.Playing.IsPlaying, music.IsPlaying, b.Silent.IsPlaying));
        Assert.Equal(drums, b.Playing.Time);

        b.End.handleResumeButton();

        Assert.Equal((1f, false), (b.B.Rt.Time.Scale, b.End.pausePanel.ActiveSelf));
        // The horn was silent before the pause, so a resume that simply played every source would
        // fail here.
        Assert.Equal((true, true, false), (b.Playing.IsPlaying, music.IsPlaying, b.Silent.IsPlaying));
        Assert.Equal(drums, b.Playing.Time);
    }

    /// <summary>
    /// In "PPR" the second pause finds nothing playing; if it took a new list of sounds, the resume
    /// would not bring the drums back.
    /// </summary>
    [Theory]
    // P: the pause button, R: the resume button → paused after them
    [InlineData("PP", true)]
    [InlineData("R", false)]
    [InlineData("PRR", false)]
    [InlineData("PPR", false)]
    [InlineData("PRP", true)]
    public void A_press_that_finds_the_battle_already_in_its_state_changes_nothing(string presses, bool paused)
    {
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

    public static TheoryData<string, bool> EscCases => new()
    {
        // the battle before Esc → paused after it
        { "running", true },
        { "paused", false },
        { "on the save-me panel", false },
        { "paused on the save-me panel", false },
        { "ended", false },
    };

    [Theory]
    [MemberData(nameof(EscCases))]
    public void Esc_pauses_a_running_battle_and_resumes_a_paused_one_but_never_pauses_an_ended_one(string before, bool pausedAfter)
    {
        var b = new Battle();
        if (before.Contains("save-me"))
        {
            // With a rewarded ad loaded, the defeat brings up the save-me panel instead of
            // completing the end.
            RewardedAd.Load();
            b.End.endLevel(false, true);
        }
        else if (before == "ended") b.End.endLevel(false, true);
        // This comes after the end, so "paused on the save-me panel" passes through both steps:
        // first the defeat, then the pause on top of it.
        if (before.StartsWith("paused")) b.End.handlePauseButton();

        b.TapEsc();

        Assert.Equal(pausedAfter, b.Paused);
        Assert.Equal(pausedAfter ? 0f : 1f, b.B.Rt.Time.Scale);
    }
}
