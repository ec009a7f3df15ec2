/*
 * Checks how ScoreManager keeps level progress, the endless checkpoint and the total score in the
 * stored settings. Most tests go through Battle, which seeds the store, adds a notice bar and only
 * then creates the manager, so the manager starts from the seeded values. A test then sets Score,
 * calls updateScore or UnlockNext, and reads the result back from the store, the analytics events
 * or the notice text. NewBattle puts a new manager over the same store, which shows what survives
 * from one battle to the next.
 */
using Velmorath.Engine;
using static Velmorath.Game.Frame.InterLevelManager;

namespace Velmorath.Game.Tests.Progress;

public class ScoreManagerTests
{
    private sealed class Battle
    {
        public readonly Runtime Rt;
        public readonly IStoredSettings Store;
        public readonly FakeAnalytics Analytics = new();
        public readonly NoticeBar Notice;
        /// <summary>
        /// Filled by NewBattle, which the constructor calls last. A later NewBattle replaces it, so
        /// read it through the Battle after that rather than from a saved local.
        /// </summary>
        public ScoreManager Score = null!;

        public Battle(LevelType type, int level = 3, params (string Key, int Value)[] stored)
        {
            Rt = GameWorld.New(type, level, new Services { Analytics = Analytics });
            Store = Rt.Settings;
            foreach (var (key, value) in stored) Store.SetInt(key, value);
            Notice = Rt.AddNoticeBar();
            NewBattle();
        }

        /// <summary>The next battle scene over the same stored settings.</summary>
        public void NewBattle()
        {
            Score = Rt.ActiveScene.Create("Manager").Add(new ScoreManager());
            // The tick lets the new manager do its start work, such as taking the starting score
            // from the checkpoint, before a test looks at it.
            Rt.Tick(0.02f);
        }

        /// <summary>
        /// Adds one point at a time so that no score on the way is jumped over: from 49 to 55 the
        /// manager sees exactly 50. It does nothing when the score is already reached.
        /// </summary>
        public void KillTo(int score)
        {
            while (Score.Score < score) Score.updateScore(1);
        }
    }

    [Fact]
    public void A_fresh_install_opens_only_the_border_levels_from_the_tutorial()
    {
        var s = new Battle(LevelType.BorderLevel).Score;
        // With no key stored, border progress reads 1 and the endless level reads -1, which means
        // locked; the other types read 0.
        Assert.Equal((1, 0, 0, 0, -1, 0), (s.Borderlevel, s.AssasinLevel, s.FortLevel, s.HillLevel, s.UnLimitedLevel, s.TotalScore));
    }

    /// <summary>
    /// Values are rounded down to a multiple of 50, so 199 reads as 150 and 49 as 0. A stored -1
    /// reads as 0 too, unlike a missing key, which reads as -1: the level is open but has no
    /// checkpoint yet.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(49, 0)]
    [InlineData(150, 150)]
    [InlineData(199, 150)]
    public void The_endless_checkpoint_reads_as_a_multiple_of_50(int stored, int read)
    {
        var s = new Battle(LevelType.BorderLevel, 3, ("UnLimitedLevel", stored)).Score;
        Assert.Equal(read, s.UnLimitedLevel);
    }

    [Theory]
    [InlineData(3, 4, 4)]
    [InlineData(4, 2, 4)]
    [InlineData(1, 1, 1)]
    public void Border_progress_is_only_ever_raised(int before, int written, int after)
    {
        var b = new Battle(LevelType.BorderLevel, 3, ("BorderLevel", before));
        b.Score.Borderlevel = written;
        // Reads the store and not the property, so a refused write (2 over 4) is shown to leave
        // the saved value alone.
        Assert.Equal(after, b.Store.GetInt("BorderLevel"));
    }

    /// <summary>
    /// Progress moves only when the level won is the highest open one: winning 3 with 3 stored
    /// gives 4, while winning 2 with 4 stored leaves 4. Null stores nothing, so border level 1 is
    /// won from the default of 1 and gives 2.
    /// </summary>
    [Theory]
    [InlineData(LevelType.BorderLevel, 3, "BorderLevel", 3, 4)]
    [InlineData(LevelType.BorderLevel, 1, "BorderLevel", null, 2)]
    [InlineData(LevelType.BorderLevel, 2, "BorderLevel", 4, 4)]
    [InlineData(LevelType.AssasinLevel, 5, "AssasinLevel", 5, 6)]
    [InlineData(LevelType.FortLevel, 2, "FortLevel", 3, 3)]
    [InlineData(LevelType.HillShooter, 4, "HillLevel", 4, 5)]
    public void Winning_the_highest_open_level_opens_the_next_one(LevelType type, int level, string key, int? before, int after)
    {
        var b = before is { } v ? new Battle(type, level, (key, v)) : new Battle(type, level);
        b.Score.UnlockNext();
        Assert.Equal(after, b.Store.GetInt(key));
    }

    /// <summary>
    /// Level 6 is the last of a type. The next type opens at its level 1, but the endless level
    /// opens at -1, because its value is a checkpoint and 0 or more would claim one was reached.
    /// </summary>
    [Theory]
    [InlineData(LevelType.BorderLevel, "AssasinLevel", 1)]
    [InlineData(LevelType.AssasinLevel, "FortLevel", 1)]
    [InlineData(LevelType.FortLevel, "HillLevel", 1)]
    [InlineData(LevelType.HillShooter, "UnLimitedLevel", -1)]
    public void Winning_the_last_level_of_a_type_opens_the_next_type_once(LevelType type, string nextKey, int opened)
    {
        var b = new Battle(type, level: 6);
        b.Score.UnlockNext();
        Assert.Equal(opened, b.Store.GetInt(nextKey));

        // Progress made in the next type is not reset by winning the last level again.
        b.Store.SetInt(nextKey, 150);
        // 150 is a value that opening a type would not write, so an overwrite by the second win
        // would show.
        b.Score.UnlockNext();
        Assert.Equal(150, b.Store.GetInt(nextKey));
    }

    [Fact]
    public void Opening_the_endless_level_lets_it_start_at_0_with_the_first_checkpoint_event()
    {
        var b = new Battle(LevelType.HillShooter, level: 6);
        b.Score.UnlockNext();
        Assert.Equal(0, b.Score.UnLimitedLevel);

        // The type has to change before NewBattle, as the new manager starts its battle by the
        // current type.
        InterLevelManager.Instance.CurrentLevelType = LevelType.UnlimitedLevel;
        b.NewBattle();
        Assert.Equal(0, b.Score.Score);
        Assert.Equal(["UnLimitedLevel0"], b.Analytics.CustomEvents.Select(e => e.Name));
        // Starting at 0 sends an event but stores no checkpoint, although 0 is a multiple of 50.
        Assert.Equal(-1, b.Store.GetInt("UnLimitedLevel"));
    }

    [Fact]
    public void An_endless_battle_started_while_the_level_is_locked_starts_at_0()
    {
        // No checkpoint key is seeded, so the level reads as -1, yet the score must not start
        // below 0.
        var b = new Battle(LevelType.UnlimitedLevel, level: 1);
        Assert.Equal(0, b.Score.Score);
        b.KillTo(1);
        Assert.Equal(1, b.Score.Score);
    }

    [Fact]
    public void Winning_an_endless_battle_opens_nothing()
    {
        var b = new Battle(LevelType.UnlimitedLevel, level: 6, ("UnLimitedLevel", 100));
        b.Score.UnlockNext();
        Assert.Equal(100, b.Store.GetInt("UnLimitedLevel"));
        Assert.False(b.Store.HasKey("HillLevel"));
    }

    [Fact]
    public void Each_new_multiple_of_50_in_the_endless_level_is_saved_and_paid_once()
    {
        var b = new Battle(LevelType.UnlimitedLevel, 1, ("UnLimitedLevel", -1), ("TotalScoreLB", 7));
        b.KillTo(49);
        Assert.Equal(7, b.Score.TotalScore);

        b.KillTo(50);
        Assert.Equal((50, 57), (b.Store.GetInt("UnLimitedLevel"), b.Score.TotalScore));
        // The first event comes from the battle's start, the second from reaching 50. The second
        // carries the checkpoint held before the new one, so reaching 50 reports 0 and reaching
        // 100 reports 50.
        Assert.Equal(["UnLimitedLevel0", "UnLimitedLevel0"], b.Analytics.CustomEvents.Select(e => e.Name));

        b.KillTo(55);
        Assert.Equal("Game Auto Saved", b.Notice.noticeText[0].Value);
        Assert.Equal(NoticeType.NullEvent, b.Notice.noticeType);

        b.NewBattle();
        Assert.Equal(50, b.Score.Score);
        b.Score.updateScore(4);
        // The score falls from 54 back onto 50, a checkpoint already paid, so the total stays at
        // 57.
        b.Score.Score = 50;
        Assert.Equal(57, b.Score.TotalScore);

        b.KillTo(100);
        Assert.Equal((100, 107), (b.Store.GetInt("UnLimitedLevel"), b.Score.TotalScore));
        Assert.Equal("UnLimitedLevel50", b.Analytics.CustomEvents[^1].Name);
    }

    [Theory]
    // the checkpoint stored when the battle starts (-1: none yet), the score reached, whether "Game Auto Saved" showed
    [InlineData(-1, 5, false)]
    [InlineData(-1, 54, false)]
    [InlineData(-1, 55, true)]
    [InlineData(100, 105, false)]
    [InlineData(100, 155, true)]
    public void Game_Auto_Saved_shows_only_after_the_battle_has_stored_a_checkpoint(int stored, int reached, bool shown)
    {
        // The battle starts from the stored checkpoint. From 100, a score of 105 is five past a
        // checkpoint that an earlier battle stored, so nothing shows; 155 follows the 150 stored
        // in this one.
        var b = new Battle(LevelType.UnlimitedLevel, 1, ("UnLimitedLevel", stored));
        b.KillTo(reached);
        Assert.Equal(shown, b.Notice.noticeText[0].Value == "Game Auto Saved");
    }

    [Fact]
    public void A_checkpoint_is_never_lowered()
    {
        var b = new Battle(LevelType.UnlimitedLevel, 1, ("UnLimitedLevel", 200), ("TotalScoreLB", 300));
        // Drops what the battle's start reported, so the list holds only what setting the score
        // sends.
        b.Analytics.CustomEvents.Clear();
        b.Score.Score = 150;
        Assert.Equal((200, 300), (b.Store.GetInt("UnLimitedLevel"), b.Score.TotalScore));
        Assert.Empty(b.Analytics.CustomEvents);
    }

    [Theory]
    [InlineData(50)]
    [InlineData(55)]
    [InlineData(0)]
    public void Outside_the_endless_level_round_scores_have_no_side_effect(int score)
    {
        // In the endless level 50 would store and pay a checkpoint and 55 would show the notice;
        // in a fort level neither may happen.
        var b = new Battle(LevelType.FortLevel);
        b.Score.Score = score;
        Assert.False(b.Store.HasKey("UnLimitedLevel"));
        Assert.False(b.Store.HasKey("TotalScoreLB"));
        Assert.Equal("", b.Notice.noticeText[0].Value);
        Assert.Empty(b.Analytics.CustomEvents);
    }

    [Fact]
    public void The_score_label_shows_each_new_score()
    {
        var rt = GameWorld.New(LevelType.BorderLevel, 3);
        // The placeholder differs from "0", so the first assertion proves that the manager writes
        // the label at its start.
        var label = new Text { Value = "?" };
        var s = rt.ActiveScene.Create("Manager").Add(new ScoreManager { scoreUI = label });
        rt.Tick(0.02f);
        Assert.Equal("0", label.Value);
        s.updateScore(1);
        s.updateScore(4);
        Assert.Equal(("5", 5), (label.Value, s.Score));
    }

    [Fact]
    public void The_remainder_above_the_last_checkpoint_is_added_to_the_total()
    {
        var b = new Battle(LevelType.FortLevel, 3, ("TotalScoreLB", 20));
        b.Score.Score = 137;
        // The last checkpoint below 137 is 100, so 37 is added to the stored 20, giving 57.
        b.Score.updateTotalScoreOfUnlimitedLevel();
        Assert.Equal(57, b.Score.TotalScore);
    }

    [Theory]
    [InlineData(false, false, null)]
    [InlineData(true, false, "leaderboard_high_score")]
    [InlineData(true, true, "CgkIxx_high")]
    public void The_total_reaches_the_leaderboard_of_the_build_only_when_signed_in(bool signedIn, bool idSet, string? reportedTo)
    {
        var service = new FakeGamesService { IsSignedIn = signedIn };
        var services = new Services { Games = service };
        // Without an identifier for the build, the key itself is used as the leaderboard's name.
        if (idSet) services.Identifiers = new ServiceSettings { GamesServiceIds = new Dictionary<string, string> { ["leaderboard_high_score"] = "CgkIxx_high" } };
        var rt = GameWorld.New(LevelType.BorderLevel, 3, services);
        rt.Settings.SetInt("TotalScoreLB", 420);
        var s = rt.ActiveScene.Create("Manager").Add(new ScoreManager());

        s.updateScoreOnLeaderBoard();
        Assert.Equal(reportedTo is null ? [] : [(reportedTo, 420L)], service.ReportedScores);
    }
}
