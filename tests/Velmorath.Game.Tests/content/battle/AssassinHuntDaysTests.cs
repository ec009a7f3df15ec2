using Velmorath.Engine;
using static Velmorath.Game.Frame.InterLevelManager;
using static Velmorath.Game.Tests.Battle.AssassinSights;

namespace Velmorath.Game.Tests.Battle;

/// <summary>The later days of the assassin hunt: an assassin on the road can be shot cleanly, and no two days play alike.</summary>
public sealed class AssassinHuntDaysTests
{
    /// <summary>
    /// A careful soldier can shoot every assassin in view without hitting a villager: on every frame an assassin walks in
    /// view, some point of him takes the aim ray before any villager does, and the bullet's line from the muzzle to
    /// where the ray meets him crosses no villager. The soldier shoots each assassin so, a second after he came into view.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(6, 3)]
    [InlineData(6, 4)]
    public void Every_assassin_in_view_offers_a_shot_that_no_villager_is_in_the_way_of(int day, int seed)
    {
        using var battle = PlayedBattle.StartOf(LevelType.AssasinLevel, day, PlayedBattle.OpenedUpTo(6), seed);
        var inViewSince = new Dictionary<SceneObject, float>();
        var blocked = new List<string>();

        battle.PlayUntil(() =>
        {
            Vec2? finger = null;
            foreach (var assassin in Assassins(battle))
            {
                if (!InView(battle.ScreenPointOf(PlayedBattle.BodyOf(assassin)))) continue;
                inViewSince.TryAdd(assassin, battle.Now);
                var clear = ClearShot(battle, assassin);
                if (clear is null) blocked.Add($"{assassin.Name} at {assassin.Transform.Position} at {battle.Now:0.0} s");
                else if (battle.Now - inViewSince[assassin] >= 1f) finger ??= clear;
            }
            return finger;
        }, () => battle.PanelShown, maxSeconds: 150);

        Assert.True(inViewSince.Count >= 3, $"Only {inViewSince.Count} assassins came into view.");
        Assert.True(blocked.Count == 0, $"{blocked.Count} frames had an assassin in view with villagers in the way of every shot at him, the first: {string.Join("; ", blocked.Take(3))}.");
        Assert.Equal(0, Villager.dieCount);
    }

    /// <summary>
    /// Each day of the hunt plays differently from every other for the same draws: left to itself, the road twenty
    /// seconds in is not the same on any two days.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void No_two_days_of_the_hunt_put_the_same_road_before_the_soldier(int seed)
    {
        var roads = Enumerable.Range(1, 6).Select(day =>
        {
            using var battle = PlayedBattle.StartOf(LevelType.AssasinLevel, day, PlayedBattle.OpenedUpTo(6), seed);
            battle.Run(20);
            return (Day: day, Road: string.Join("; ", Walkers(battle).Select(w => $"{w.Name} {w.Transform.Position.X:0.00} {w.Transform.Position.Z:0.00}")));
        }).ToList();

        foreach (var (a, b) in roads.SelectMany(a => roads.Where(b => b.Day > a.Day).Select(b => (a, b))))
            Assert.True(a.Road != b.Road, $"Days {a.Day} and {b.Day} put the same road before the soldier: {a.Road}.");
    }
}
