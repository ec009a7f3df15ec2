using Velmorath.Engine;
using static Velmorath.Game.Tests.Battle.AssassinSights;

namespace Velmorath.Game.Tests.Battle;

/// <summary>The first assassin hunt of the real content, played through the screen: villagers to let through, assassins to find.</summary>
public sealed class AssassinHuntTests
{
    private const string Warning = "Do not shoot vllagers!";

    /// <summary>Seconds into a first level at which its briefing freezes the battle.</summary>
    private const float BriefingComes = 2f;

    [Fact]
    public void Villagers_let_through_pass_the_gate_and_are_taken_away_at_no_cost()
    {
        using var battle = Hunt();
        var seen = new HashSet<SceneObject>();
        var warned = false;

        Assert.True(battle.PlayUntil(() => AssassinInTheClear(battle), () =>
        {
            seen.UnionWith(Villagers(battle));
            warned |= battle.NoticeShowing(Warning);
            return seen.Count(v => !v.Exists()) >= 3;
        }, maxSeconds: 60), "No villagers were taken away.");

        Assert.False(battle.PanelShown);
        Assert.False(warned);
        Assert.Equal(0, Villager.dieCount);
        Assert.Equal("5", battle.BarText(h => h.playerHealth));
        Assert.Equal("20", battle.BarText(h => h.fortHealth));
    }

    [Fact]
    public void Five_hits_on_villagers_are_warned_of_and_the_sixth_loses_the_battle()
    {
        using var battle = Hunt();
        for (var hit = 1; hit <= 6; hit++)
        {
            var count = hit;
            Assert.True(battle.PlayUntil(() => UnhurtVillager(battle), () => Villager.dieCount == count, maxSeconds: 8), $"Hit {hit} on a villager did not land.");
            if (hit == 6) break;
            battle.AssertNotice(Warning);
            Assert.False(battle.PanelShown);
            // A second warning within half a second of the first would not show.
            battle.Run(0.6);
        }

        Assert.True(battle.RunUntil(() => battle.PanelShown, maxSeconds: 3), "The battle did not end.");
        battle.AssertPanel("LOSS");
        // Lost by the hits, not by an assassin's blow.
        Assert.Equal(0f, battle.Find("Torvane").Get<Destructable>()!.damageTaken);
    }

    [Fact]
    public void An_assassin_let_through_to_the_commander_strikes_him_and_loses_the_battle()
    {
        using var battle = Hunt();
        var commander = battle.Find("Torvane");

        Assert.True(battle.RunUntil(() => commander.Get<Destructable>()!.damageTaken > 0f, maxSeconds: 40), "No assassin struck the commander.");
        // Two assassins may reach him together; whoever strikes stands at his side.
        var strikers = Assassins(battle).Where(a => a.Get<VillanAssasin>()!.attacking).ToList();
        Assert.NotEmpty(strikers);
        Assert.All(strikers, a => Assert.True(Vec3.Distance(a.Transform.Position, commander.Transform.Position) < 1f));
        battle.Run(0.1);
        Assert.Equal("Reel", commander.Get<Animator>()!.GetCurrentState().Name);

        Assert.True(battle.RunUntil(() => battle.PanelShown, maxSeconds: 3), "The battle did not end.");
        battle.AssertPanel("LOSS");
        Assert.Equal(0, Villager.dieCount);
    }

    [Fact]
    public void Shooting_the_assassins_and_only_them_wins_the_battle()
    {
        using var battle = Hunt();

        Assert.True(battle.PlayUntil(() => AssassinInTheClear(battle), () => battle.PanelShown, maxSeconds: 150), "The battle did not end.");

        battle.AssertPanel("VICTORY");
        Assert.Equal(0, Villager.dieCount);
        Assert.Equal(0f, battle.Find("Torvane").Get<Destructable>()!.damageTaken);
    }

    /// <summary>The first assassin hunt, its briefing dismissed as it comes.</summary>
    private static PlayedBattle Hunt()
    {
        var battle = PlayedBattle.StartOf(InterLevelManager.LevelType.AssasinLevel, 1);
        battle.Run(BriefingComes + PlayedBattle.Frame);
        battle.Tap("StartButton");
        return battle;
    }

    /// <summary>A clean shot at the living assassin nearest the commander; null while there is none.</summary>
    private static Vec2? AssassinInTheClear(PlayedBattle battle) =>
        Assassins(battle).Where(a => InView(battle.ScreenPointOf(PlayedBattle.BodyOf(a)))).Select(a => ClearShot(battle, a)).FirstOrDefault(p => p is not null);

    /// <summary>The villager nearest the gate not yet hit, on screen; null while there is none.</summary>
    private static Vec2? UnhurtVillager(PlayedBattle battle) =>
        Villagers(battle)
            .Where(v => v.Get<Human>()!.alive && v.Get<Health>()!.damageTaken == 0f)
            .OrderBy(v => v.Transform.Position.X)
            .Select(v => battle.ScreenPointOf(PlayedBattle.BodyOf(v)))
            .Where(InView)
            .Cast<Vec2?>()
            .FirstOrDefault();
}
