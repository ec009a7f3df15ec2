using Velmorath.Content;
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Characters;

/// <summary>What the assassin level's logic expects of its villager and assassin templates, and what their clips call.</summary>
public sealed class VillageCastTests
{
    /// <summary>Each assassin and the walks the wave controller may start him on: assassins 1 and 3 always come by the first, assassin 2 by any up to the fifth.</summary>
    public static TheoryData<string, int> AssassinWalks => new()
    {
        { "assassin-1", 1 },
        { "assassin-2", 5 },
        { "assassin-3", 1 },
    };

    [Fact]
    public void The_villager_has_a_walk_for_every_walk_he_may_draw_and_scores_nothing_when_killed()
    {
        var villager = Content.Characters.Villager.Build();
        var logic = villager.Get<Villager>()!;

        Assert.True(logic.numWalks >= 3);
        AssertWalks(villager, logic.numWalks);
        Assert.False(villager.Get<AnimateAndDie>()!.updateScore);
        Assert.Null(villager.Get<HitTorvane>());
        Assert.Same(villager.Get<Health>(), logic.health);
    }

    [Theory]
    [MemberData(nameof(AssassinWalks))]
    public void An_assassin_has_every_walk_he_is_started_on_or_leaves_by_and_strikes_the_commander(string name, int startedOn)
    {
        var assassin = CastTemplates.ByName[name].Build();
        var logic = assassin.Get<VillanAssasin>()!;

        AssertWalks(assassin, Math.Max(startedOn, logic.numWalks));
        Assert.NotEmpty(assassin.Get<HitTorvane>()!.hitSounds);
        Assert.NotNull(logic.battleCry);
        Assert.True(assassin.Get<AnimateAndDie>()!.updateScore);
        var strike = Controller(assassin).Layers[0].States.Single(s => s.Name == "attack").Clip;
        Assert.False(strike.Loop);
        // He cries out, the blow lands, then he turns to go: once each, in that order.
        Assert.Equal(["playBattleCry", "damage", "ResetAssasinWithNewTarget"], strike.Events.OrderBy(e => e.Time).Select(e => e.MethodName));
    }

    [Fact]
    public void A_hit_villager_is_not_told_to_walk_on_but_a_hit_assassin_is()
    {
        Assert.DoesNotContain("recoverFromHit", HitEvents(Content.Characters.Villager));
        Assert.All(CastTemplates.Assassins, a => Assert.Contains("recoverFromHit", HitEvents(a)));
    }

    private static void AssertWalks(SceneObject character, int walks)
    {
        var controller = Controller(character);
        var states = controller.Layers[0].States.Select(s => s.Name).ToHashSet();
        for (var n = 1; n <= walks; n++) Assert.Contains("runforward" + n, states);
        Assert.Contains(controller.Parameters, p => p.Name == "attack");
        Assert.Contains(controller.Parameters, p => p.Name == "moving");
    }

    private static AnimatorController Controller(SceneObject character) => character.Get<Animator>()!.Controller!;

    private static IEnumerable<string> HitEvents(Template template) =>
        Controller(template.Build()).Layers[0].States.Where(s => s.Name.StartsWith("hit")).SelectMany(s => s.Clip.Events).Select(e => e.MethodName);
}
