/*
 * Sets up a battle from fixed tables before its first tick. SpawnManager calls fillSpawner at the
 * top of its Start, which finds the scene's two spawners, writes the entry shared by the level
 * type, then lays the level number's row over it, so a row's value wins. Write copies just the
 * values an entry holds; the others stay as the scene or the shared entry left them. Last comes an
 * opening line drawn from the list for that level type. Balancing a level means editing the tables
 * at the end, whose order must match the level types and level numbers used as indexes.
 */
using System.Collections.Immutable;
using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Enemies;
using Velmorath.Game.Frame;
using Velmorath.Game.Progress;

namespace Velmorath.Game.Spawning;

/// <summary>
/// The level design: for each level type and level number, the quotas, wave sizes, tick length,
/// enemy mix and unlock trigger written into a battle's wave controller and spawners at its start.
/// </summary>
public sealed class SpawnerFillerManager
{
    /// <summary>
    /// Null until fillSpawner has run. Write dereferences both spawners without a check, so they
    /// must be found before the first entry is written.
    /// </summary>
    private ShootEnemySpawner? shootEnemySpawner;
    private WalkEnemySpawner? walkEnemySpawner;

    /// <summary>One for the run, made on first use.</summary>
    public static SpawnerFillerManager Instance
    {
        get
        {
            var runtime = ManagerSlot.Runtime;
            return runtime.Slots.GetOrHold(runtime.Persistent, () => new SpawnerFillerManager());
        }
    }

    /// <summary>Writes the current level's values into <paramref name="spawnManager"/> and the scene's spawners, then shows the level's opening line.</summary>
    public void fillSpawner(SpawnManager spawnManager)
    {
        var scene = spawnManager.Runtime.ActiveScene;
        // Looked up again for every battle: this manager is held for the whole run, while the
        // spawners belong to the scene being played.
        shootEnemySpawner = SceneParts.Required<ShootEnemySpawner>(scene, "ShootEmptySpawner");
        walkEnemySpawner = SceneParts.Required<WalkEnemySpawner>(scene, "WalkEnemySpawner");

        var context = InterLevelManager.Instance;
        var level = context.CurrentLevel;
        var type = context.CurrentLevelType;
        // The type is cast to an index into the tables below, so one outside their range is turned
        // away first. Nothing is written then, and no line is shown: the battle runs on its
        // scene's values.
        if (type is < InterLevelManager.LevelType.BorderLevel or > InterLevelManager.LevelType.UnlimitedLevel) return;

        // The shared entry goes first so that the row can override it. Border level 7 gets a tick
        // of 2.5 seconds here and 2 from its row; assassin level 1 gets mixVillageVillans true
        // here and false from its row.
        Write(Common[(int)type], spawnManager);
        // The endless level has no rows: it is the same at every level number and always greets.
        if (type != InterLevelManager.LevelType.UnlimitedLevel)
        {
            // Each type has eight rows, found at level − 1. A number outside 1 to 8 would miss the
            // table, so the battle keeps the shared values just written and shows no opening line.
            if (level < 1 || level > 8) return;
            Write(Rows[(int)type][level - 1], spawnManager);
        }

        var rand = spawnManager.Runtime.Rand;
        switch (type)
        {
            case InterLevelManager.LevelType.BorderLevel:
                // Border level 1 is the tutorial, which has its own opening line.
                if (level != 1) showStartNotice(Day(level, getBorderComments(rand)));
                break;
            case InterLevelManager.LevelType.HillShooter:
                showStartNotice(Day(level, getShoterComments(rand)));
                break;
            case InterLevelManager.LevelType.FortLevel:
                showStartNotice(Day(level, getFortComments(rand)));
                break;
            case InterLevelManager.LevelType.AssasinLevel:
                showStartNotice(Day(level, getAssasinComments(rand)));
                break;
            // The range check leaves the endless level for this case. It borrows the fort's lines
            // and shows no day, as its level number plays no part here.
            default:
                showStartNotice(getFortComments(rand));
                break;
        }
    }

    /// <summary>
    /// Level 3 with "Defend the post" gives "Day 3: Defend the post".
    /// </summary>
    private static string Day(int level, string comment) => $"Day {level}: {comment}";

    private static void showStartNotice(string noticeText) =>
        NoticeBar.Instance.ShowExplicitNotice(NoticeType.LevelStartMessage, noticeText);

    private static string getBorderComments(Rand rand) => Pick(rand, BorderComments);

    private static string getShoterComments(Rand rand) => Pick(rand, ShooterComments);

    private static string getFortComments(Rand rand) => Pick(rand, FortComments);

    private static string getAssasinComments(Rand rand) => Pick(rand, AssasinComments);

    /// <summary>
    /// The upper bound is exclusive, so each entry is equally likely and the last can be drawn. An
    /// empty list has no entry to return.
    /// </summary>
    private static string Pick(Rand rand, ImmutableArray<string> lines) => lines[rand.Range(0, lines.Length)];

    /// <summary>
    /// Each pattern matches when a value is present, so false and 0 are written like any other;
    /// null alone is skipped. A new field in Values has no effect until it gets its line here.
    /// </summary>
    private void Write(Values v, SpawnManager s)
    {
        if (v.unlimitedLevel is { } unlimited) s.unlimitedLevel = unlimited;
        if (v.villageLevel is { } village) s.villageLevel = village;
        if (v.shootersAllowed is { } shooters) s.shootersAllowed = shooters;
        if (v.walkersAllowed is { } walkers) s.walkersAllowed = walkers;
        // SpawnManager hands this to its repeating call once, right after fillSpawner returns. A
        // later change would not alter the tick of a running battle.
        if (v.spawnCheckTime is { } tick) s.spawnCheckTime = tick;
        if (v.minWalkers is { } minWalkers) s.minWalkers = minWalkers;
        if (v.maxWalkers is { } maxWalkers) s.maxWalkers = maxWalkers;
        if (v.maxShooters is { } maxShooters) s.maxShooters = maxShooters;
        if (v.shooterDificultyLevel is { } difficulty) s.shooterDificultyLevel = difficulty;
        if (v.TotalShooters is { } totalShooters) s.TotalShooters = totalShooters;
        if (v.TotalWalkers is { } totalWalkers) s.TotalWalkers = totalWalkers;
        if (v.unlockScore is { } unlockScore) s.unlockScore = unlockScore;
        if (v.unlockCode is { } unlockCode) s.unlockCode = unlockCode;
        if (v.villanIndex is { } villanIndex) s.villanIndex = villanIndex;
        if (v.walkIndex is { } walkIndex) s.walkIndex = walkIndex;
        if (v.numVillageWalk is { } numVillageWalk) s.numVillageWalk = numVillageWalk;
        if (v.mixVillageVillans is { } mix) s.mixVillageVillans = mix;
        // The spawners' own Start methods touch none of the three values written here and below,
        // so it does not matter whether they run before or after this.
        if (v.ordinaryChoice is { } choice) walkEnemySpawner!.setVillanChoiceRange(choice);
        if (v.villanSpecialRange is { } special) walkEnemySpawner!.setSpecialVillanChoiceRange(special);
        if (v.specialVilllanunLocked is { } specialShooters) shootEnemySpawner!.specialVilllanunLocked = specialShooters;
        // Set through the type, not through an object of the scene. The assassin level's shared
        // entry puts the count back to 0 as the battle starts.
        if (v.villagerHits is { } hits) Villager.dieCount = hits;
    }

    /// <summary>What one entry of the tables writes; an empty value leaves what the scene gave.</summary>
    private sealed record Values
    {
        /// <summary>
        /// When true, sendWave may draw specials and big waves from the first wave on, without
        /// waiting for the score to pass a share of TotalWalkers.
        /// </summary>
        public bool? unlimitedLevel { get; init; }
        public bool? villageLevel { get; init; }
        public bool? shootersAllowed { get; init; }
        public bool? walkersAllowed { get; init; }
        public float? spawnCheckTime { get; init; }
        /// <summary>
        /// Lowest size of an ordinary wave. The draw runs from here to maxWalkers inclusive, so 3
        /// and 5 give 3, 4 or 5 before the quota cuts it.
        /// </summary>
        public int? minWalkers { get; init; }
        public int? maxWalkers { get; init; }
        /// <summary>
        /// One more than this may be alive at once, since a shooter is sent while the count is
        /// below maxShooters + 1: 2 allows three.
        /// </summary>
        public int? maxShooters { get; init; }
        /// <summary>
        /// Chooses how many rows are open: up to 2 the farthest, from 3 two rows, from 6 three,
        /// from 9 the 3D row too. The tables use 1, 3 and 6.
        /// </summary>
        public int? shooterDificultyLevel { get; init; }
        public int? TotalShooters { get; init; }
        /// <summary>
        /// Also sets when waves grow harder: with 30, specials can come once the score passes 7 and
        /// big waves once it passes 10. In the assassin level it is the villagerCount at which the
        /// last character is sent, counting from 0, so 25 makes 26 sending ticks.
        /// </summary>
        public int? TotalWalkers { get; init; }
        /// <summary>
        /// Must be exceeded, not reached: 4 asks for the unlock at a score of 5. In a normal battle
        /// no more enemies are sent from then until it has been announced.
        /// </summary>
        public int? unlockScore { get; init; }
        public int? unlockCode { get; init; }
        /// <summary>
        /// Highest assassin template when mixVillageVillans is true, drawn from 1 up to it;
        /// otherwise the exact one.
        /// </summary>
        public int? villanIndex { get; init; }
        /// <summary>
        /// Highest walk number under the same rule. SpawnManager sets it back to 1 for assassins 1
        /// and 3, so walks up to 5 are seen on assassin 2.
        /// </summary>
        public int? walkIndex { get; init; }
        public int? numVillageWalk { get; init; }
        public bool? mixVillageVillans { get; init; }

        /// <summary>How many ordinary walker templates the walker spawner draws from.</summary>
        public int? ordinaryChoice { get; init; }

        /// <summary>
        /// Bounds the draw among special walkers in the same way; below 1, sendWave sends none.
        /// </summary>
        public int? villanSpecialRange { get; init; }
        public bool? specialVilllanunLocked { get; init; }

        /// <summary>The count of hits on villagers.</summary>
        public int? villagerHits { get; init; }
    }

    // Indexed by level type.
    private static readonly ImmutableArray<Values> Common =
    [
        new() { unlimitedLevel = false, TotalShooters = 0, shootersAllowed = false, walkersAllowed = true, spawnCheckTime = 2.5f },
        new() { unlimitedLevel = false, shootersAllowed = true, walkersAllowed = false, TotalWalkers = 0 },
        new() { unlimitedLevel = false, TotalShooters = 0, shootersAllowed = false, walkersAllowed = true, spawnCheckTime = 3f },
        new()
        {
            villagerHits = 0, shootersAllowed = false, walkersAllowed = false, TotalShooters = 0, unlimitedLevel = false,
            villageLevel = true, spawnCheckTime = 1.3f, numVillageWalk = 3, mixVillageVillans = true,
        },
        // unlimitedLevel stays as the fort scene, where the endless level is played, sets it.
        new()
        {
            shootersAllowed = true, walkersAllowed = true, spawnCheckTime = 10f, TotalShooters = 10000, TotalWalkers = 10000,
            minWalkers = 3, maxWalkers = 8, maxShooters = 16, shooterDificultyLevel = 6, ordinaryChoice = 3,
            villanSpecialRange = 3, specialVilllanunLocked = true,
        },
    ];

    // Indexed by level type, then level number − 1; the endless level has none.
    private static readonly IReadOnlyList<IReadOnlyList<Values>> Rows =
    [
        [
            new() { TotalWalkers = 2, minWalkers = 2, maxWalkers = 4 },
            new() { TotalWalkers = 10, minWalkers = 2, maxWalkers = 3 },
            new() { TotalWalkers = 15, minWalkers = 2, maxWalkers = 4, ordinaryChoice = 2, unlockScore = 4, unlockCode = 1 },
            new() { TotalWalkers = 20, minWalkers = 3, maxWalkers = 4, ordinaryChoice = 2, unlockScore = 6, unlockCode = 2 },
            new() { TotalWalkers = 25, minWalkers = 3, maxWalkers = 4, ordinaryChoice = 2, villanSpecialRange = 1, unlockScore = 6, unlockCode = 3 },
            new() { TotalWalkers = 30, minWalkers = 3, maxWalkers = 5, ordinaryChoice = 2, villanSpecialRange = 1, unlockScore = 8, unlockCode = 4 },
            new() { TotalWalkers = 40, minWalkers = 4, maxWalkers = 6, ordinaryChoice = 2, villanSpecialRange = 1, spawnCheckTime = 2f },
            new() { TotalWalkers = 45, minWalkers = 4, maxWalkers = 8, ordinaryChoice = 2, villanSpecialRange = 1, spawnCheckTime = 2f },
        ],
        [
            new() { spawnCheckTime = 3f, TotalShooters = 10, maxShooters = 2, shooterDificultyLevel = 1, unlockScore = 4, unlockCode = 7 },
            new() { spawnCheckTime = 2f, TotalShooters = 15, maxShooters = 2, shooterDificultyLevel = 1, unlockScore = 7, unlockCode = 17 },
            new() { spawnCheckTime = 2f, TotalShooters = 20, maxShooters = 3, shooterDificultyLevel = 1, unlockScore = 7, unlockCode = 14 },
            new() { spawnCheckTime = 2f, TotalShooters = 20, maxShooters = 4, shooterDificultyLevel = 3, unlockScore = 12, unlockCode = 15 },
            new() { spawnCheckTime = 2f, TotalShooters = 25, maxShooters = 5, shooterDificultyLevel = 3, unlockScore = 12, unlockCode = 16 },
            new() { spawnCheckTime = 2f, TotalShooters = 25, maxShooters = 6, shooterDificultyLevel = 3, unlockScore = 12, unlockCode = 9 },
            new() { spawnCheckTime = 2f, TotalShooters = 50, maxShooters = 7, shooterDificultyLevel = 3, unlockScore = 20, unlockCode = 16 },
            new() { spawnCheckTime = 2f, TotalShooters = 60, maxShooters = 8, shooterDificultyLevel = 3, unlockScore = 20, unlockCode = 8 },
        ],
        [
            new() { TotalWalkers = 20, minWalkers = 3, maxWalkers = 4, unlockScore = 6, unlockCode = 11 },
            new() { TotalWalkers = 25, minWalkers = 4, maxWalkers = 5, ordinaryChoice = 2, villanSpecialRange = 1, unlockScore = 10, unlockCode = 5 },
            new() { TotalWalkers = 30, minWalkers = 4, maxWalkers = 6, ordinaryChoice = 3, villanSpecialRange = 1, unlockScore = 10, unlockCode = 12 },
            new() { TotalWalkers = 35, minWalkers = 4, maxWalkers = 6, ordinaryChoice = 3, villanSpecialRange = 1, specialVilllanunLocked = true, unlockScore = 20, unlockCode = 10 },
            new() { TotalWalkers = 40, minWalkers = 4, maxWalkers = 7, ordinaryChoice = 3, villanSpecialRange = 2, specialVilllanunLocked = true, unlockScore = 20, unlockCode = 13 },
            new() { TotalWalkers = 45, minWalkers = 4, maxWalkers = 8, ordinaryChoice = 3, villanSpecialRange = 2, specialVilllanunLocked = true, unlockScore = 25, unlockCode = 8 },
            new() { TotalWalkers = 70, minWalkers = 5, maxWalkers = 9, ordinaryChoice = 3, villanSpecialRange = 2, specialVilllanunLocked = true, unlockScore = 40, unlockCode = 13, spawnCheckTime = 1f },
            new() { TotalWalkers = 80, minWalkers = 5, maxWalkers = 10, ordinaryChoice = 3, villanSpecialRange = 2, specialVilllanunLocked = true, unlockScore = 30, unlockCode = 6, spawnCheckTime = 1f },
        ],
        [
            new() { TotalWalkers = 25, villanIndex = 1, walkIndex = 1, mixVillageVillans = false },
            new() { TotalWalkers = 30, villanIndex = 2, walkIndex = 1, mixVillageVillans = true },
            new() { TotalWalkers = 35, villanIndex = 2, walkIndex = 2, mixVillageVillans = true },
            new() { TotalWalkers = 40, villanIndex = 3, walkIndex = 3, mixVillageVillans = true },
            new() { TotalWalkers = 45, villanIndex = 3, walkIndex = 5, mixVillageVillans = true },
            new() { TotalWalkers = 50, villanIndex = 3, walkIndex = 5, mixVillageVillans = true, unlockScore = 25, unlockCode = 6 },
            new() { TotalWalkers = 50, villanIndex = 3, walkIndex = 5, mixVillageVillans = true },
            new() { TotalWalkers = 50, villanIndex = 3, walkIndex = 5, mixVillageVillans = true },
        ],
    ];

    // A line listed twice is twice as likely.
    private static readonly ImmutableArray<string> BorderComments =
        ["None shall pass", "Shoot them all", "Defend the post", "Glory to the Sikh Regiment", "Do not let any one pass"];

    /// <summary>
    /// "Shoot them all" fills two of the five entries, so it comes up two times in five.
    /// </summary>
    private static readonly ImmutableArray<string> ShooterComments =
        ["Shoot them all", "Victory for sure", "Shoot them all", "Glory to the Sikh Regiment", "Spot and shoot them"];

    /// <summary>
    /// Shared by the fort levels and the endless level, so a line added here must suit both.
    /// </summary>
    private static readonly ImmutableArray<string> FortComments =
    [
        "Victory for sure", "Defend the fort", "Defend the fort", "Shoot them all", "Glory to the Sikh Regiment",
        "Fight for honour of Kesari", "Fight for Glory!",
    ];

    private static readonly ImmutableArray<string> AssasinComments =
        ["Find the assasin", "Shoot the assasin", "Let villagers pass", "Don't let assasin come near"];
}
