using Velmorath.Engine;
using Velmorath.Game.Progress;

namespace Velmorath.Content;

/// <summary>The cast of the border battle: the walkers' templates and the player's soldier.</summary>
public static class Characters
{
    /// <summary>Sorting layer of every walker's parts; the fort's wall draws below it, so attackers stand in front.</summary>
    public const string SortingLayer = BattleSortingLayers.Characters;

    /// <summary>Sorting layer of the player's parts; the wall draws above it and hides his legs.</summary>
    public const string PlayerSortingLayer = BattleSortingLayers.Player;

    /// <summary>The raider with the axe: quick and light.</summary>
    public static Template WalkerA { get; } = WalkerTemplate.For(WalkerKinds.Raider);

    /// <summary>The hooded swordsman.</summary>
    public static Template WalkerB { get; } = WalkerTemplate.For(WalkerKinds.Swordsman);

    /// <summary>The brute with the club: slow and tough; a special walker.</summary>
    public static Template WalkerSpecial { get; } = WalkerTemplate.For(WalkerKinds.Brute);

    /// <summary>The turbaned rifleman who rises from cover on the posts of the three rows.</summary>
    public static Template Shooter2D { get; } = ShooterTemplate.Rifleman(ShooterKinds.Rifleman);

    /// <summary>The same rifleman nearer and larger, running in to the nearest posts.</summary>
    public static Template Shooter3D { get; } = ShooterTemplate.Rifleman(ShooterKinds.FrontRifleman);

    /// <summary>The grenadier of the special post, lobbing grenades at the wall.</summary>
    public static Template Grenadier { get; } =
        ShooterTemplate.Grenadier(ShooterKinds.Grenadier, ShooterPosts.SpecialPost, ShooterPosts.FrontTurn, ShooterPosts.GrenadeTarget);

    /// <summary>The villager of the assassin level: a farmer with his hoe, a woman with her water pot or an old man with his firewood.</summary>
    public static Template Villager { get; } =
        VillageTemplates.Villager(VillageKinds.Villager, ["characters/villager", "characters/villager-woman", "characters/villager-elder"]);

    /// <summary>The assassin in a farmer's clothes; he has one walk.</summary>
    public static Template Assassin1 { get; } = VillageTemplates.Assassin(VillageKinds.Assassin1, walks: 1);

    /// <summary>The assassin in an old man's shawl, tougher; he comes in by any of his five walks.</summary>
    public static Template Assassin2 { get; } = VillageTemplates.Assassin(VillageKinds.Assassin2, walks: 5);

    /// <summary>The assassin in a herdsman's blanket, tougher; he has one walk.</summary>
    public static Template Assassin3 { get; } = VillageTemplates.Assassin(VillageKinds.Assassin3, walks: 1);
    /// <summary>The fort's third ordinary walker: the quick skirmisher with a blade.</summary>
    public static Template WalkerC { get; } = WalkerTemplate.For(WalkerKinds.Skirmisher);

    /// <summary>The fort's second special walker: the axeman, tougher than the brute.</summary>
    public static Template WalkerSpecialB { get; } = WalkerTemplate.For(WalkerKinds.Axeman);

    /// <summary>The fort's third special walker: the champion in mail, quick and hard to bring down.</summary>
    public static Template WalkerSpecialC { get; } = WalkerTemplate.For(WalkerKinds.Champion);

    /// <summary>
    /// Builds the player's soldier "khalsaSoldier" under <paramref name="parent"/>, its origin at his soles
    /// (place it 2.52 above the wall's base, in a gap). The whole tree is made before it joins the parent,
    /// so <paramref name="healthBar"/>, the fixed bar of his pool, is in place when his death sequence links up.
    /// <paramref name="relaxed"/> starts him at ease with his gun lowered, until the animation flag "active" is set.
    /// </summary>
    public static SceneObject BuildPlayer(SceneObject parent, UpdateHealthInUI? healthBar = null, bool relaxed = false) =>
        PlayerBuilder.Build(parent, healthBar, relaxed);
}
