using Velmorath.Content;
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Battle;

/// <summary>A battle played to its end by the built-in player, through the input alone; what the end panel showed.</summary>
internal sealed record AutoplayedBattle(InterLevelManager.LevelType Type, int Level, int Seed, string Outcome, int Score, float FortLeft, double Duration)
{
    /// <summary>Longer than any of these battles lasts.</summary>
    public const double MaxBattle = 600;

    public bool Won => Outcome == "VICTORY";

    /// <summary>
    /// Plays level <paramref name="level"/> of <paramref name="type"/> on <paramref name="settings"/>, which the battle's end
    /// stores into as the game does (a fresh store opened up to the level when none is given).
    /// </summary>
    public static AutoplayedBattle Play(InterLevelManager.LevelType type, int level, int seed, IStoredSettings? settings = null)
    {
        using var battle = Start(type, level, seed, settings: settings);
        Assert.True(battle.RunUntil(() => battle.PanelShown, MaxBattle), $"{type} {level} (seed {seed}) did not end.");
        return new AutoplayedBattle(type, level, seed, battle.PanelText("FailPassText"), int.Parse(battle.PanelText("scoreText"), System.Globalization.CultureInfo.InvariantCulture),
            battle.Fort.HitPointsRemaining / battle.Fort.hitPoints, battle.Now);
    }

    /// <summary>
    /// A battle on <paramref name="settings"/> (a fresh store opened up to <paramref name="level"/> when none is given), given
    /// to the built-in player; <paramref name="sampled"/>, if given, sees each frame's input as the game gets it.
    /// </summary>
    public static PlayedBattle Start(InterLevelManager.LevelType type, int level, int seed, Action<InputFrame>? sampled = null, IStoredSettings? settings = null)
    {
        AutoplayInput? autoplay = null;
        var battle = PlayedBattle.StartOf(type, level, settings ?? PlayedBattle.OpenedUpTo(level), seed,
            wrapInput: fingers =>
            {
                autoplay = new AutoplayInput(fingers, seed) { Playing = true };
                return sampled is null ? autoplay : new SeenInput(autoplay, sampled);
            });
        autoplay!.Watch(battle.Runtime);
        return battle;
    }
}
