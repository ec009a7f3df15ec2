using Velmorath.Engine;

namespace Velmorath.Game.Tests.Battle;

/// <summary>The first assassin hunt of the real content, played through the screen: villagers to let through, assassins to find.</summary>
public sealed class AssassinHuntTests
{
    private const string Warning = "Do not shoot vllagers!";

    /// <summary>Seconds into a first level at which its briefing freezes the battle.</summary>
    private const float BriefingComes = 2f;

    /// <summary>Pixels around a villager's box on screen that a shot at an assassin keeps clear of.</summary>
    private const float ShotMargin = 6f;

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
        var striker = Assassins(battle).Single(a => a.Get<VillanAssasin>()!.attacking);
        Assert.True(Vec3.Distance(striker.Transform.Position, commander.Transform.Position) < 1f);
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

    private static IEnumerable<SceneObject> Villagers(PlayedBattle battle) => Walkers(battle).Where(w => w.Get<Villager>() is not null);

    private static IEnumerable<SceneObject> Assassins(PlayedBattle battle) => Walkers(battle).Where(w => w.Get<VillanAssasin>() is not null);

    private static IEnumerable<SceneObject> Walkers(PlayedBattle battle) => battle.Find("Walkers").Transform.Children.Select(c => c.Object);

    /// <summary>The living assassin nearest the commander, while the gun's line of fire to him and past him crosses no villager on screen; null while there is none.</summary>
    private static Vec2? AssassinInTheClear(PlayedBattle battle)
    {
        var villagers = Villagers(battle).Select(v => ScreenBox(battle, v)).ToList();
        var muzzle = battle.ScreenPointOf(battle.Soldier.FindChild("SimpleGun")!.FindChild("muzzle")!.Transform.Position);
        return Assassins(battle)
            .Where(a => a.Get<Human>()!.alive)
            .OrderBy(a => a.Transform.Position.X)
            .Select(a => battle.ScreenPointOf(Chest(a)))
            .Where(InView)
            // A shot that misses flies on past him.
            .Where(p => villagers.All(box => !Crosses(muzzle, p + (p - muzzle) * 0.15f, box)))
            .Cast<Vec2?>()
            .FirstOrDefault();
    }

    /// <summary>High on the body: the soldier fires down from the wall, so the line to there passes over the heads of villagers walking ahead.</summary>
    private static Vec3 Chest(SceneObject character)
    {
        var bounds = character.Get<BoxCollider>()!.Bounds;
        return bounds.Center + new Vec3(0f, bounds.Extents.Y * 0.75f, 0f);
    }

    /// <summary>Where a character's box shows on screen, with a margin for the shot's own size: its lowest and highest corners.</summary>
    private static (Vec2 Min, Vec2 Max) ScreenBox(PlayedBattle battle, SceneObject character)
    {
        var bounds = character.Get<BoxCollider>()!.Bounds;
        var a = battle.ScreenPointOf(bounds.Min);
        var b = battle.ScreenPointOf(bounds.Max);
        var margin = new Vec2(ShotMargin);
        return (Vec2.Min(a, b) - margin, Vec2.Max(a, b) + margin);
    }

    /// <summary>Whether the line from <paramref name="from"/> to <paramref name="to"/> passes through <paramref name="box"/>, sampled along its length.</summary>
    private static bool Crosses(Vec2 from, Vec2 to, (Vec2 Min, Vec2 Max) box)
    {
        for (var i = 0; i <= 50; i++)
        {
            var p = Vec2.Lerp(from, to, i / 50f);
            if (p.X >= box.Min.X && p.X <= box.Max.X && p.Y >= box.Min.Y && p.Y <= box.Max.Y) return true;
        }
        return false;
    }

    /// <summary>The villager nearest the gate not yet hit, on screen; null while there is none.</summary>
    private static Vec2? UnhurtVillager(PlayedBattle battle) =>
        Villagers(battle)
            .Where(v => v.Get<Human>()!.alive && v.Get<Health>()!.damageTaken == 0f)
            .OrderBy(v => v.Transform.Position.X)
            .Select(v => battle.ScreenPointOf(PlayedBattle.BodyOf(v)))
            .Where(InView)
            .Cast<Vec2?>()
            .FirstOrDefault();

    private static bool InView(Vec2 p) => p.X > 300f && p.X < PlayedBattle.ScreenSize.X - 40f;
}
