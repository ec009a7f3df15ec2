/*
 * Checks what SpawnerFillerManager writes into a battle's spawners and notice bar for a level type
 * and number. A Battle sets up the world, adds the two enemy spawners, the notice bar and the
 * SpawnManager with marked values, and Fill then runs fillSpawner. A test reads the fields
 * afterwards: a mark still there shows that the level left it alone, a changed one that it was
 * written. Type and level come from the world, not from the call, so they are fixed when the
 * Battle is built.
 */
using Velmorath.Engine;
using static Velmorath.Game.Frame.InterLevelManager;

namespace Velmorath.Game.Tests.Spawning;

public class SpawnerFillerManagerTests
{
    /// <summary>
    /// The whole set, since the opening line test demands that each of these turns up and no other;
    /// a line added to the game must be added here too.
    /// </summary>
    private static readonly string[] BorderLines =
        ["None shall pass", "Shoot them all", "Defend the post", "Glory to the Sikh Regiment", "Do not let any one pass"];

    private static readonly string[] FortLines =
    [
        "Victory for sure", "Defend the fort", "Shoot them all", "Glory to the Sikh Regiment",
        "Fight for honour of Kesari", "Fight for Glory!",
    ];

    /// <summary>A battle scene with what the tables write into, holding recognisable scene values.</summary>
    private sealed class Battle
    {
        public readonly Runtime Rt;
        public readonly SpawnManager Spawn;
        public readonly WalkEnemySpawner Walk;
        public readonly ShootEnemySpawner Shoot;
        public readonly NoticeBar Notice;

        public Battle(LevelType type, int level, bool sceneUnlimited = false, bool sceneSpecialShooters = false)
        {
            Rt = GameWorld.New(type, level);
            var scene = Rt.ActiveScene;
            Shoot = scene.Create("ShootEmptySpawner").Add(new ShootEnemySpawner { specialVilllanunLocked = sceneSpecialShooters });
            Walk = scene.Create("WalkEnemySpawner").Add(new WalkEnemySpawner { villanSpecialRange = 9 });
            Notice = Rt.AddNoticeBar();
            // The 99 and 0 remain where a row has no unlock, as in border level 7. The villanIndex
            // of 7 lies outside the 1 to 3 that assassin levels must write, so a missed write
            // shows.
            Spawn = scene.Create("Manager").Add(new SpawnManager
            {
                unlockScore = 99, unlockCode = 0, unlimitedLevel = sceneUnlimited, villageLevel = false, villanIndex = 7,
            });
        }

        public string NoticeText => Notice.noticeText[0].Value;

        public Battle Fill()
        {
            SpawnerFillerManager.Instance.fillSpawner(Spawn);
            return this;
        }
    }

    [Theory]
    // type, level: walkers, shooters, min, max, max shooters, difficulty, tick, unlock score, unlock code
    [InlineData(LevelType.BorderLevel, 3, 15, 0, 2, 4, 2, 2, 2.5f, 4, 1)]
    [InlineData(LevelType.BorderLevel, 7, 40, 0, 4, 6, 2, 2, 2f, 99, 0)]
    [InlineData(LevelType.HillShooter, 1, 0, 10, 2, 2, 2, 1, 3f, 4, 7)]
    [InlineData(LevelType.HillShooter, 6, 0, 25, 2, 2, 6, 3, 2f, 12, 9)]
    [InlineData(LevelType.FortLevel, 1, 20, 0, 3, 4, 2, 2, 3f, 6, 11)]
    [InlineData(LevelType.FortLevel, 8, 80, 0, 5, 10, 2, 2, 1f, 30, 6)]
    [InlineData(LevelType.AssasinLevel, 6, 50, 0, 2, 2, 2, 2, 1.3f, 25, 6)]
    [InlineData(LevelType.UnlimitedLevel, 1, 10000, 10000, 3, 8, 16, 6, 10f, 99, 0)]
    public void A_level_row_writes_its_quotas_waves_tick_and_unlock(
        LevelType type, int level, int walkers, int shooters, int min, int max, int maxShooters, int difficulty,
        float tick, int unlockScore, int unlockCode)
    {
        // Border level 7, for example, must give 40 walkers, no shooters, waves of 4 to 6 and a
        // tick of 2 s, and keep the scene's unlock score 99 and code 0.
        var s = new Battle(type, level).Fill().Spawn;
        Assert.Equal(
            (walkers, shooters, min, max, maxShooters, difficulty, tick, unlockScore, unlockCode),
            (s.TotalWalkers, s.TotalShooters, s.minWalkers, s.maxWalkers, s.maxShooters, s.shooterDificultyLevel, s.spawnCheckTime, s.unlockScore, s.unlockCode));
    }

    public static TheoryData<LevelType, int> EveryFiniteLevel()
    {
        var data = new TheoryData<LevelType, int>();
        // Four types with levels 1 to 8 give 32 cases. The endless type is left out, as its values
        // do not depend on the number.
        foreach (var type in new[] { LevelType.BorderLevel, LevelType.HillShooter, LevelType.FortLevel, LevelType.AssasinLevel })
            for (var level = 1; level <= 8; level++) data.Add(type, level);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryFiniteLevel))]
    public void Every_row_keeps_its_type_to_its_kind_of_enemy_and_unlocks_only_known_steps(LevelType type, int level)
    {
        var b = new Battle(type, level, sceneUnlimited: true).Fill();
        var s = b.Spawn;

        Assert.False(s.unlimitedLevel);
        Assert.InRange(s.unlockCode, 0, 17);
        Assert.True(s.minWalkers <= s.maxWalkers);
        switch (type)
        {
            case LevelType.HillShooter:
                Assert.Equal((true, false, 0), (s.shootersAllowed, s.walkersAllowed, s.TotalWalkers));
                Assert.Contains(s.shooterDificultyLevel, new[] { 1, 3 });
                break;
            case LevelType.AssasinLevel:
                // Both kinds are off in an assassin level and villageLevel takes their place.
                // TotalWalkers is not held to 0 here, as level 6 has 50.
                Assert.Equal((false, false, 0, true), (s.shootersAllowed, s.walkersAllowed, s.TotalShooters, s.villageLevel));
                Assert.InRange(s.villanIndex, 1, 3);
                break;
            default:
                Assert.Equal((false, true, 0), (s.shootersAllowed, s.walkersAllowed, s.TotalShooters));
                break;
        }
    }

    [Fact]
    public void The_tutorial_gets_its_row_but_no_opening_line()
    {
        var b = new Battle(LevelType.BorderLevel, 1).Fill();
        // The maximum of 4 shows that the row was used: a level without a row has 2 there.
        Assert.Equal((2, 2, 4), (b.Spawn.TotalWalkers, b.Spawn.minWalkers, b.Spawn.maxWalkers));
        Assert.Equal("", b.NoticeText);
    }

    [Fact]
    public void A_border_opening_line_is_the_day_and_any_of_the_five_border_lines()
    {
        var b = new Battle(LevelType.BorderLevel, 2);
        var seen = new HashSet<string>();
        // Lines are drawn at random. If the five are equally likely, 200 fills miss one with a
        // chance of about 5 × 0.8^200, far below one in a billion.
        for (var i = 0; i < 200; i++)
        {
            // Each fill stands for a new battle; one bar would drop a second plain notice within 0.5 s.
            b.Notice.ShowingExplicitNotice = false;
            b.Fill();
            Assert.StartsWith("Day 2: ", b.NoticeText);
            Assert.Equal(NoticeType.LevelStartMessage, b.Notice.noticeType);
            seen.Add(b.NoticeText["Day 2: ".Length..]);
        }
        // Sorted because a set has no order; equality then fails on a missing line as well as on
        // an unknown one.
        Assert.Equal(BorderLines.Order(), seen.Order());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void A_level_beyond_the_rows_gets_only_the_common_values_and_no_line(int level)
    {
        var b = new Battle(LevelType.BorderLevel, level, sceneUnlimited: true).Fill();
        var s = b.Spawn;
        // Levels 0 and 9 lie just outside the rows 1 to 8. The tick of 2.5 s is written for the
        // type even so, while 2 walkers is what a new SpawnManager has, as the unknown type shows.
        Assert.Equal((false, false, true, 2.5f, 0), (s.unlimitedLevel, s.shootersAllowed, s.walkersAllowed, s.spawnCheckTime, s.TotalShooters));
        Assert.Equal((2, 2, 2), (s.TotalWalkers, s.minWalkers, s.maxWalkers));
        Assert.Equal("", b.NoticeText);
    }

    [Fact]
    public void A_dash_keeps_the_scene_value()
    {
        var b = new Battle(LevelType.BorderLevel, 2).Fill();
        Assert.Equal((99, 0), (b.Spawn.unlockScore, b.Spawn.unlockCode));
        Assert.Equal((1, 9), (b.Walk.villanChoiceRange, b.Walk.villanSpecialRange));

        b = new Battle(LevelType.BorderLevel, 3).Fill();
        Assert.Equal((2, 9), (b.Walk.villanChoiceRange, b.Walk.villanSpecialRange));
    }

    [Theory]
    [InlineData(3, false, false)]
    [InlineData(3, true, true)]
    [InlineData(4, false, true)]
    public void Fort_levels_open_special_shooters_from_level_4(int level, bool sceneValue, bool expected)
    {
        // Level 3 keeps whatever the scene says, true or false; level 4 turns a false into true.
        var b = new Battle(LevelType.FortLevel, level, sceneSpecialShooters: sceneValue).Fill();
        Assert.Equal(expected, b.Shoot.specialVilllanunLocked);
        Assert.Equal((3, 1), (b.Walk.villanChoiceRange, b.Walk.villanSpecialRange));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(9, true)]
    public void An_assassin_level_resets_the_villager_hits_and_mixes_from_level_2(int level, bool mixed)
    {
        var b = new Battle(LevelType.AssasinLevel, level);
        // The count is static and outlives a battle, so it is set just before the fill, which must
        // clear it. Level 9 shows that the reset does not hang on a row.
        Villager.dieCount = 4;
        b.Fill();
        Assert.Equal(0, Villager.dieCount);
        Assert.Equal(mixed, b.Spawn.mixVillageVillans);
        Assert.Equal((true, 1.3f, 3), (b.Spawn.villageLevel, b.Spawn.spawnCheckTime, b.Spawn.numVillageWalk));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    public void The_endless_level_is_the_same_at_every_number_and_greets_without_a_day(int level)
    {
        var b = new Battle(LevelType.UnlimitedLevel, level, sceneUnlimited: true).Fill();
        Assert.True(b.Spawn.unlimitedLevel);
        Assert.Equal((10000, 10000, 16, 6), (b.Spawn.TotalWalkers, b.Spawn.TotalShooters, b.Spawn.maxShooters, b.Spawn.shooterDificultyLevel));
        Assert.Equal((3, 3, true), (b.Walk.villanChoiceRange, b.Walk.villanSpecialRange, b.Shoot.specialVilllanunLocked));
        // The whole text must equal one of the lines, so a leading "Day 1: " would fail here.
        Assert.Contains(b.NoticeText, FortLines);
    }

    [Fact]
    public void An_unknown_level_type_writes_nothing()
    {
        var b = new Battle((LevelType)9, 2).Fill();
        // A tick of 4 s and 2 walkers are a new SpawnManager's own values and 99 is the scene's,
        // so each shows an untouched field.
        Assert.Equal((4f, 2, 99), (b.Spawn.spawnCheckTime, b.Spawn.TotalWalkers, b.Spawn.unlockScore));
        Assert.Equal("", b.NoticeText);
    }
}
