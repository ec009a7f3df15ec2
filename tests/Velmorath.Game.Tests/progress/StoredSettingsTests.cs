/*
 * Checks how the values of the score and inventory managers, and the rating flag, are kept in the
 * runtime's settings store. A table pairs each key with a getter and a setter, so one theory can
 * read the default, write through the property and then change the store behind its back. The
 * rating theories do the same for a flag that is stored as a number.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Progress;

public class StoredSettingsTests
{
    /// <summary>
    /// Takes both managers because the keys are split between them. The lambdas touch the property
    /// when they are called, not when the pair is made, so the test sees later changes in the
    /// store. An unknown key throws, so a mistyped case fails at once.
    /// </summary>
    private static (Func<int> Get, Action<int> Set) Property(string key, ScoreManager s, InventoryManager i) => key switch
    {
        "TotalScoreLB" => (() => s.TotalScore, v => s.TotalScore = v),
        "AssasinLevel" => (() => s.AssasinLevel, v => s.AssasinLevel = v),
        "FortLevel" => (() => s.FortLevel, v => s.FortLevel = v),
        "HillLevel" => (() => s.HillLevel, v => s.HillLevel = v),
        "SimpleGunLevel" => (() => i.SimpleGunLevel, v => i.SimpleGunLevel = v),
        "ShotGunLevel" => (() => i.ShotGunLevel, v => i.ShotGunLevel = v),
        "ShotGunAmmo" => (() => i.ShotGunAmmo, v => i.ShotGunAmmo = v),
        "DoubleGunLevel" => (() => i.DoubleGunLevel, v => i.DoubleGunLevel = v),
        "DoubleGunAmmo" => (() => i.DoubleGunAmmo, v => i.DoubleGunAmmo = v),
        "GrenadeLevel" => (() => i.GrenadeLevel, v => i.GrenadeLevel = v),
        "GrenadeAmmo" => (() => i.GrenadeAmmo, v => i.GrenadeAmmo = v),
        "HumanAid" => (() => i.HumanAid, v => i.HumanAid = v),
        "HumanAidLevel" => (() => i.HumanAidLevel, v => i.HumanAidLevel = v),
        "FortAid" => (() => i.FortAid, v => i.FortAid = v),
        "FortAidLevel" => (() => i.FortAidLevel, v => i.FortAidLevel = v),
        "JkaraLevel" => (() => i.JkaraLevel, v => i.JkaraLevel = v),
        "PromotionLevel" => (() => i.PromotionLevel, v => i.PromotionLevel = v),
        _ => throw new ArgumentOutOfRangeException(nameof(key)),
    };

    /// <summary>
    /// The key is missing from a fresh world, so the second argument is what the getter must return
    /// by itself: 1 for SimpleGunLevel and 0 for the other keys.
    /// </summary>
    [Theory]
    [InlineData("TotalScoreLB", 0)]
    [InlineData("AssasinLevel", 0)]
    [InlineData("FortLevel", 0)]
    [InlineData("HillLevel", 0)]
    [InlineData("SimpleGunLevel", 1)]
    [InlineData("ShotGunLevel", 0)]
    [InlineData("ShotGunAmmo", 0)]
    [InlineData("DoubleGunLevel", 0)]
    [InlineData("DoubleGunAmmo", 0)]
    [InlineData("GrenadeLevel", 0)]
    [InlineData("GrenadeAmmo", 0)]
    [InlineData("HumanAid", 0)]
    [InlineData("HumanAidLevel", 0)]
    [InlineData("FortAid", 0)]
    [InlineData("FortAidLevel", 0)]
    [InlineData("JkaraLevel", 0)]
    [InlineData("PromotionLevel", 0)]
    public void Each_value_reads_its_default_when_missing_and_is_stored_under_its_key_at_once(string key, int missing)
    {
        // A battle's managers that have not started yet: nothing has been re-applied to the store.
        var rt = GameWorld.New();
        rt.AddWarCryParts();
        var obj = rt.ActiveScene.Create("Manager");
        obj.Add(new JkaraManager());
        var bar = BattleScene.FixedBar(rt.ActiveScene.Create("Canvas"), "PlayerBar");
        var pool = obj.Add(new Health { hitPoints = 5 });
        obj.Add(new HealthManager { playerHealth = obj.Add(new UpdateHealthInUI { health = pool, healthBar = bar }) });
        var (get, set) = Property(key, obj.Add(new ScoreManager()), obj.Add(new InventoryManager()));
        Assert.Equal(missing, get());

        set(3);
        // Reading the store directly, with no frame run in between, shows that the setter wrote
        // through. 3 differs from both defaults, so a setter that did nothing would fail here.
        Assert.Equal(3, rt.Settings.GetInt(key));
        // Nothing is cached: a change in the store is seen at the next read.
        rt.Settings.SetInt(key, 8);
        Assert.Equal(8, get());
    }

    /// <summary>
    /// The cases stand on both sides of the border between 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(5, true)]
    public void The_rating_reads_given_only_for_a_positive_stored_value(int? stored, bool given)
    {
        var rt = GameWorld.New();
        // The pattern matches only a number, so the null case writes nothing and the key stays
        // missing.
        if (stored is { } v) rt.Settings.SetInt("RatingDone", v);
        Assert.Equal(given, rt.ActiveScene.Create("Rating").Add(new RatingScript()).RatingDone);
    }

    /// <summary>
    /// Both numbers agree with the reading rule above: 1 is positive and reads as given, minus 1
    /// reads as not given, so either answer survives the round trip.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, -1)]
    public void The_rating_is_stored_as_1_or_minus_1(bool given, int stored)
    {
        var rt = GameWorld.New();
        var rating = rt.ActiveScene.Create("Rating").Add(new RatingScript());
        rating.RatingDone = given;
        Assert.Equal(stored, rt.Settings.GetInt("RatingDone"));
        Assert.Equal(given, rating.RatingDone);
    }
}
