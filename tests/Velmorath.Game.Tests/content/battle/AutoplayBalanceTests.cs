using Xunit.Abstractions;

namespace Velmorath.Game.Tests.Battle;

/// <summary>
/// The border levels played headless by the built-in player, which plays through the input as a person does:
/// it wins the first battle after the tutorial and the climb beats it somewhere on the way to level 6. The
/// table of outcomes goes to the test output and to a file beside the test's binaries.
/// </summary>
public sealed class AutoplayBalanceTests(ITestOutputHelper output)
{
    private static readonly int[] Seeds = [1, 2, 3, 4, 5, 6];

    [Fact]
    public void The_built_in_player_wins_the_first_border_battle_and_loses_a_later_one()
    {
        var table = Enumerable.Range(2, 5).SelectMany(level => Seeds.Select(seed => AutoplayedBattle.Play(InterLevelManager.LevelType.BorderLevel, level, seed))).ToList();
        var lines = table.Select(r => $"border level {r.Level} (seed {r.Seed}): {r.Outcome}, score {r.Score}, fort {r.FortLeft:P0} left, {r.Duration:0} s").ToList();
        foreach (var line in lines) output.WriteLine(line);
        File.WriteAllLines(Path.Combine(AppContext.BaseDirectory, "autoplay-balance.txt"), lines);

        Assert.All(table.Where(r => r.Level == 2), r => Assert.True(r.Won, $"Lost border level 2 with seed {r.Seed}."));
        Assert.Contains(table, r => r.Level > 2 && !r.Won);
    }
}
