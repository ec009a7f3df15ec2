using Velmorath.Engine;

namespace Velmorath.Game.Tests.Battle;

/// <summary>The soldier of a real border battle, as drawn, is whole and faces the field whatever he is doing.</summary>
public sealed class SoldierBodyTests
{
    [Fact]
    public void Standing_idle_before_any_touch()
    {
        using var battle = PlayedBattle.Start(level: 2);
        var soldier = new SoldierOnScreen(battle.Soldier);

        battle.Run(4, () => soldier.AssertWholeFacingTheField($"idle at {battle.Now:0.00} s"));
    }

    [Fact]
    public void Aiming_firing_and_reloading_at_points_all_over_the_screen()
    {
        using var battle = PlayedBattle.Start(level: 2);
        var soldier = new SoldierOnScreen(battle.Soldier);
        var animator = battle.Soldier.Get<Animator>()!;
        var states = new HashSet<string>();

        foreach (var point in Grid(columns: 5, rows: 4))
        {
            void Check()
            {
                states.Add(animator.GetCurrentState().Name);
                soldier.AssertWholeFacingTheField($"after a touch at ({point.X:0}, {point.Y:0}) px, {battle.Now:0.00} s in, {animator.GetCurrentState().Name}");
            }

            // A few shots, then the finger is lifted while the missing rounds go back in.
            battle.Hold(point, 0.3, Check);
            battle.Run(0.5, Check);
        }

        Assert.Contains("Fire", states);
        Assert.Contains("Reload", states);
    }

    /// <summary>Screen points from near one corner to near the other, the edges included.</summary>
    private static IEnumerable<Vec2> Grid(int columns, int rows)
    {
        var size = PlayedBattle.ScreenSize;
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < columns; c++)
                yield return new Vec2(size.X * (0.02f + 0.96f * c / (columns - 1)), size.Y * (0.02f + 0.96f * r / (rows - 1)));
    }
}
