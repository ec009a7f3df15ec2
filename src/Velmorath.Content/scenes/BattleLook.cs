using Velmorath.Engine;
using Velmorath.Game.Progress;

namespace Velmorath.Content;

/// <summary>What sets one battle type apart on screen: the country behind the fight and the fort being held.</summary>
internal sealed record BattleLook
{
    /// <summary>Builds the backdrop, the dressing of each row and the clouds.</summary>
    public required Action<ArtCatalog, Scene, IReadOnlyList<Template>> Scenery { get; init; }

    /// <summary>The art (keys and key prefixes) of the scenery and fort above, beside what every battle draws.</summary>
    public required IReadOnlyList<string> Art { get; init; }

    /// <summary>Builds "FortCollider" with the given bar and returns its bar binding.</summary>
    public required Func<ArtCatalog, Scene, SceneObject, UpdateHealthInUI> Fort { get; init; }

    /// <summary>What the panel that freezes a first level says of the battle ahead.</summary>
    public string Briefing { get; init; } = "Raiders are coming for the post.\nTouch them to shoot; hold the wall!";

    /// <summary>
    /// The endless battle is played in this scene: its wave controller sends special enemies and big waves from
    /// the start (the fort levels' own tables turn that off for them).
    /// </summary>
    public bool HostsEndless { get; init; }

    /// <summary>
    /// The training day: no waves and no briefing panel; the commander's lessons at a straw dummy instead, under a
    /// camera that closes in on the soldier and the dummy.
    /// </summary>
    public bool Training { get; init; }

    /// <summary>
    /// Seconds between two orders to the comrades on the wall (a target is picked at one order and shot at the next).
    /// Every shot of theirs fells a raider, those striking the wall too, so much oftener than this they would hold
    /// the later border levels nearly alone.
    /// </summary>
    public float ComradeOrders { get; init; } = 6f;

    /// <summary>Riflemen come to this field (the hill watch; the endless battle in the fort), so its posts show their cover.</summary>
    public bool PostCovers { get; init; }

    /// <summary>The mud-brick post of the border and the hill.</summary>
    private static IReadOnlyList<string> MudBrickPost => ["battle/fort-wall", "battle/fort-tower", "battle/fort-gate"];

    /// <summary>The border pass: dusty hills and the mud-brick post.</summary>
    public static BattleLook Border { get; } = new()
    {
        Scenery = BattleScenery.Build,
        Fort = BattleFort.Build,
        Art = ["battle/sky", "battle/hills-far", "battle/hills-near", "battle/ground", "battle/rock-", "battle/bush-", "battle/flag", .. MudBrickPost],
    };

    /// <summary>The border pass's training day, before the same hills and post.</summary>
    public static BattleLook Tutorial { get; } = Border with { Training = true, Art = [.. Border.Art, "battle/dummy", "ui/training/"] };

    /// <summary>The hill watch: rocky heights and the hillside the posts are dug into, before the same post.</summary>
    public static BattleLook Hill { get; } = new()
    {
        Scenery = HillScenery.Build,
        Fort = BattleFort.Build,
        Art = ["battle/hill-", "battle/bush-", "battle/flag", "battle/post-", .. MudBrickPost],
        PostCovers = true,
        Briefing = "Riflemen fire only while you do:\nhold fire when one takes aim.\nRed turbans fire anyway!",
    };

    /// <summary>The village gate: fields, huts and trees, and the post's mud wall with its arch and commander.</summary>
    public static BattleLook Village { get; } = new()
    {
        Scenery = VillageScenery.Build,
        Fort = VillageFort.Build,
        Art = ["battle/sky", "battle/hills-far", "battle/rock-1", "battle/bush-1", "battle/flag", "battle/hut", "battle/haystack", "battle/village-", "characters/torvane/"],
        Briefing = "Let the villagers through the gate.\nAn assassin walks among them:\nshoot him before he reaches Torvane!",
    };

    /// <summary>The fort defence: the river plain and the stone fort.</summary>
    public static BattleLook FortDefence { get; } = new()
    {
        Scenery = FortScenery.Build,
        Fort = StoneFort.Build,
        Art = ["battle/fort/", "battle/post-"],
        HostsEndless = true,
        PostCovers = true,
        // The fort's garrison is ordered oftener: its days send the swordsmen in crowds, and the grenadier from the fourth.
        ComradeOrders = 3f,
        Briefing = "The raiders march on the fort.\nTouch them to shoot; the soldiers\nbeside you fire on their own!",
    };
}
