using Velmorath.Content;
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Battle;

/// <summary>A battle played to its end by the built-in player, through the input alone; what the end panel showed.</summary>
internal sealed record AutoplayedBattle(InterLevelManager.LevelType Type, int Level, int Seed, string Outcome, int Score, float FortLeft, double Duration)
{
    /// <summary>Longer than any of these battles lasts.</summary>
    private const double MaxBattle = 600;

    public bool Won => Outcome == "VICTORY";

    /// <summary>
    /// Plays level <paramref name="level"/> of <paramref name="type"/> on <paramref name="settings"/>, which the battle's end
    /// stores into as the game does (a fresh store opened up to the level when none is given).
    /// </summary>
    public static AutoplayedBattle Play(InterLevelManager.LevelType type, int level, int seed, IStoredSettings? settings = null)
    {
        AutoplayInput? autoplay = null;
        using var battle = PlayedBattle.StartOf(type, level, settings ?? PlayedBattle.OpenedUpTo(level), seed,
            wrapInput: fingers => autoplay = new AutoplayInput(fingers, seed) { Playing = true });
        autoplay!.Watch(battle.Runtime);
        Assert.True(battle.RunUntil(() => battle.PanelShown, MaxBattle), $"{type} {level} (seed {seed}) did not end.");
        return new AutoplayedBattle(type, level, seed, battle.PanelText("FailPassText"), int.Parse(battle.PanelText("scoreText"), System.Globalization.CultureInfo.InvariantCulture),
            battle.Fort.HitPointsRemaining / battle.Fort.hitPoints, battle.Now);
    }
}
