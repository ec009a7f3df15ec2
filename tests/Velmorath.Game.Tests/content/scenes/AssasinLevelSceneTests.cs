using Velmorath.Content;
using Velmorath.Engine;
using Velmorath.Game.Tests.Battle;

namespace Velmorath.Game.Tests.Scenes;

/// <summary>The built "AssasinLevel": its commander, its walkers in the order the wave controller picks them, and where they walk.</summary>
public sealed class AssasinLevelSceneTests : IDisposable
{
    /// <summary>The slowest a villager walks: the pace of his third walk.</summary>
    private const float SlowestVillager = 0.7f;

    /// <summary>Seconds a villager walks on once he has passed, before he is taken away.</summary>
    private const float WalksOnAfterPassing = 6f;

    private readonly PlayedBattle _battle = PlayedBattle.StartOf(InterLevelManager.LevelType.AssasinLevel, 1);

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void The_commander_stands_in_view_by_the_post_with_the_counter_the_blow_lands_on()
    {
        var commander = _battle.Find("Torvane");
        Assert.NotNull(commander.Get<Destructable>());
        var onScreen = _battle.ScreenPointOf(commander.Transform.Position);
        Assert.InRange(onScreen.X, 0f, PlayedBattle.ScreenSize.X / 3f);
        Assert.InRange(onScreen.Y, 0f, PlayedBattle.ScreenSize.Y);
    }

    [Fact]
    public void The_first_levels_briefing_is_of_the_villagers_and_the_assassin_not_the_raiders()
    {
        var briefing = _battle.Find("IntroPanel").FindChild("Text")!.Get<Text>()!.Value;
        Assert.Contains("villagers", briefing, StringComparison.OrdinalIgnoreCase);
        Assert.Contains("assassin", briefing);
        Assert.DoesNotContain("Raiders", briefing);
    }

    [Fact]
    public void The_walker_spawner_holds_the_villager_then_the_three_assassins()
    {
        var spawner = _battle.Find("WalkEnemySpawner").Get<WalkEnemySpawner>()!;
        Assert.Equal([Content.Characters.Villager, Content.Characters.Assassin1, Content.Characters.Assassin2, Content.Characters.Assassin3], spawner.walkEnemies);
    }

    [Fact]
    public void A_villager_walks_for_the_gate_and_an_assassin_for_the_commander_and_then_away()
    {
        var villager = Spawn(Content.Characters.Villager).Get<Villager>()!;
        var assassin = Spawn(Content.Characters.Assassin2).Get<VillanAssasin>()!;

        Assert.Same(_battle.Find(VillageLayout.Gate), villager.target);
        Assert.Same(_battle.Find("Torvane"), assassin.target);
        Assert.Same(_battle.Find(VillageLayout.Escape), assassin.newTarget);
        // He leaves the way he came, out of view.
        Assert.True(_battle.ScreenPointOf(assassin.newTarget.Transform.Position).X > PlayedBattle.ScreenSize.X);
    }

    [Fact]
    public void Villagers_come_in_several_looks()
    {
        var heads = Enumerable.Range(0, 20).Select(_ => Spawn(Content.Characters.Villager).FindChild("head")!.Get<SpriteRenderer>()!.Sprite!.Key).ToHashSet();
        Assert.True(heads.Count >= 3, $"looks: {string.Join(", ", heads)}");
    }

    /// <summary>A villager passes within 1 unit of the gate and walks on; where he is taken away nobody must see it.</summary>
    public static TheoryData<int> Lanes => new(Enumerable.Range(0, BattleLayout.LaneCount));

    [Theory]
    [MemberData(nameof(Lanes))]
    public void A_villager_who_has_passed_is_taken_away_out_of_sight(int lane)
    {
        var start = _battle.Find("WalkEnemySpawner").Get<WalkEnemySpawner>()!.walkAttackPoints[lane].start.Transform.Position;
        var gate = _battle.Find(VillageLayout.Gate).Transform.Position;
        var along = Vec3.Normalize(gate - start);
        var takenAway = gate - along + along * SlowestVillager * WalksOnAfterPassing;

        Assert.True(_battle.ScreenPointOf(start).X > PlayedBattle.ScreenSize.X, "he sets out in view");
        // Behind the block in front of the wall, or past the view's left edge.
        var front = _battle.Find("GateFront");
        var sprite = front.Get<SpriteRenderer>()!.Sprite!;
        var frontRight = front.Transform.Position.X + (1f - sprite.Pivot.X) * sprite.Size.X;
        Assert.True(takenAway.X < frontRight, $"taken away at x = {takenAway.X}, in view right of the wall's block ({frontRight})");
    }

    private SceneObject Spawn(Template template)
    {
        var walkers = _battle.Find("Walkers");
        return walkers.Scene!.Instantiate(template, new Vec3(12f, -3f, 2f), Quaternion.Identity, walkers);
    }
}
