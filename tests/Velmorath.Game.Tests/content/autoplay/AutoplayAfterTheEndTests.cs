using Velmorath.Content;
using Velmorath.Engine;
using Velmorath.Game.Tests.Battle;
using static Velmorath.Game.Frame.InterLevelManager;

namespace Velmorath.Game.Tests.Autoplay;

/// <summary>What the built-in player does once a battle has ended: it leaves the panels to the person at the keys, and plays on when a second chance brings the battle back.</summary>
public sealed class AutoplayAfterTheEndTests
{
    /// <summary>Seconds watched past the end panel: the reported quits, restarts and menus came within two.</summary>
    private const double Afterwards = 8;

    /// <summary>The save-me clock's six seconds, and a little.</summary>
    private const double SaveMeClock = 7;

    private static readonly string[] PanelButtons = ["nextLevelButton", "reloadButton", "menuButton", "exitButton", "saveMeButton"];

    [Theory]
    // the battle, its seed, whether it is doomed (the soldier's gun silent and the fort all but down, so it is lost whatever the
    // balance), whether a rewarded advertisement is ready (its second chance is left to run out), and the end panel's result
    [InlineData(LevelType.AssasinLevel, 1, 1, false, false, "VICTORY")]
    [InlineData(LevelType.AssasinLevel, 6, 1, true, false, "LOSS")]
    [InlineData(LevelType.BorderLevel, 6, 3, true, false, "LOSS")]
    [InlineData(LevelType.BorderLevel, 6, 3, true, true, "LOSS")]
    [InlineData(LevelType.UnlimitedLevel, 1, 2, false, false, "LOSS")]
    public void Once_a_battle_has_ended_the_built_in_player_touches_and_presses_nothing_and_the_end_panel_stays(LevelType type, int level, int seed, bool doomed, bool adReady, string result)
    {
        var ended = false;
        var moves = new List<string>();
        using var battle = AutoplayedBattle.Start(type, level, seed, frame =>
        {
            if (ended && BuiltInMove(frame) is { } move) moves.Add(move);
        });
        if (doomed) Doom(battle);
        if (adReady) RewardedAd.Load();
        var pressed = new List<string>();
        foreach (var name in PanelButtons) battle.Find(name).Get<Button>()!.OnClick += () => pressed.Add(name);

        Assert.True(battle.RunUntil(() => End(battle).endLevelFlag, AutoplayedBattle.MaxBattle), $"{type} {level} (seed {seed}) did not end.");
        ended = true;
        var scene = battle.Runtime.ActiveScene;
        Assert.Equal(adReady, battle.Find("SaveMePanel").ActiveInHierarchy);
        Assert.True(battle.RunUntil(() => battle.PanelShown, SaveMeClock), "The end panel did not come.");
        var shown = battle.PanelText("FailPassText");
        battle.Run(Afterwards);

        Assert.Equal(
            (result, "no move", "no button", 0, true),
            (shown, moves.FirstOrDefault() ?? "no move", pressed.FirstOrDefault() ?? "no button", battle.Platform.QuitRequests, battle.Runtime.ActiveScene == scene && battle.PanelShown));
    }

    [Fact]
    public void A_second_chance_taken_brings_the_built_in_player_back_to_the_field_after_a_fresh_look()
    {
        var touches = new List<float>();
        PlayedBattle? seen = null;
        using var battle = AutoplayedBattle.Start(LevelType.BorderLevel, 6, seed: 3, frame =>
        {
            if (seen is not null && BuiltInMove(frame) is { } move && move.StartsWith("Began", StringComparison.Ordinal)) touches.Add(seen.Now);
        });
        seen = battle;
        Doom(battle);
        RewardedAd.Load();
        Assert.True(battle.RunUntil(() => battle.Find("SaveMePanel").ActiveInHierarchy, AutoplayedBattle.MaxBattle), "The save-me panel did not come.");
        touches.Clear();

        // The person at the keys reads the offer for a second, takes the second chance, and the advertisement rewards it.
        battle.Run(1);
        touches.Clear();
        battle.Tap("saveMeButton");
        RewardedAd.Watch();
        Assert.True(battle.RunUntil(() => !End(battle).endLevelFlag, 1), "The battle did not come back.");
        var back = battle.Now;
        Assert.Empty(touches);
        Assert.True(battle.RunUntil(() => touches.Count > 0, 5), "The built-in player did not play on.");

        Assert.InRange(touches[0] - back, Autoplayer.Reaction.Min + Autoplayer.Retarget.Min, Autoplayer.Reaction.Max + Autoplayer.Retarget.Max + 2 * PlayedBattle.Frame);
    }

    /// <summary>
    /// Silences the soldier's gun and leaves the fort one hit point, so the first blow at the wall, or the first assassin to
    /// reach the commander, loses the battle; the built-in player still aims and touches as it would.
    /// </summary>
    private static void Doom(PlayedBattle battle)
    {
        battle.Fort.TakeDamage(battle.Fort.HitPointsRemaining - 1f);
        PlayedBattle.SilenceSoldier(battle.Runtime.ActiveScene);
    }

    private static EndLevelManager End(PlayedBattle battle) => battle.Find("Manager").Get<EndLevelManager>()!;

    /// <summary>A touch of the built-in player's finger coming down or moving, or a key it pressed; its finger lifting is no move.</summary>
    private static string? BuiltInMove(InputFrame frame)
    {
        foreach (var touch in frame.Touches)
            if (touch.FingerId == AutoplayInput.FingerId && touch.Phase != TouchPhase.Ended) return $"{touch.Phase} at {touch.Position}";
        return frame.KeysPressed != 0 ? $"keys {frame.KeysPressed:x}" : null;
    }
}
