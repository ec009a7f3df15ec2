/*
 * Checks how a battle's health manager sizes, fills and heals the soldier's and the fort's pools,
 * and how an emptied pool ends the battle. Each test builds its own BattleScene with the stored
 * settings it needs, sets damageTaken directly, calls the manager and reads back pools, banner,
 * buttons or settings. The aid tests go through Use, whose flag picks the soldier's or the fort's
 * method. RaiseDeath invokes a pool's death event by reflection, so the ending is tested without
 * dealing damage.
 */
using System.Reflection;
using Velmorath.Engine;
using static Velmorath.Game.Frame.InterLevelManager;

namespace Velmorath.Game.Tests.Allies;

public class HealthManagerTests
{
    /// <summary>What an emptied pool does whichever way it was emptied: its death event.</summary>
    internal static void RaiseDeath(Destructable pool) =>
        ((Action?)typeof(Destructable).GetField(nameof(Destructable.OnDeath), BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(pool))?.Invoke();

    [Theory]
    [InlineData(true, "Soldier Health Full!")]
    [InlineData(false, "Fort Health Full!")]
    public void An_aid_at_full_health_is_kept(bool player, string notice)
    {
        var b = new BattleScene(stored: [("HumanAid", 2), ("HumanAidLevel", 1), ("FortAid", 2), ("FortAidLevel", 1)]);
        Use(b, player);
        // Both counts are compared, so neither the aid asked for nor the other one may be spent.
        Assert.Equal((notice, 2, 2), (b.PlainBanner, b.Inventory.HumanAid, b.Inventory.FortAid));
    }

    [Theory]
    [InlineData(true, "No First Aid left!")]
    [InlineData(false, "No Fort Repair left!")]
    public void With_no_pack_left_an_aid_heals_nothing(bool player, string notice)
    {
        var b = new BattleScene(stored: [("HumanAidLevel", 1), ("FortAidLevel", 1)]);
        var pool = player ? b.PlayerPool : b.FortPool;
        // One point of damage keeps the call off the full-health refusal, so the notice can only
        // concern the missing pack.
        pool.damageTaken = 1;
        Use(b, player);
        Assert.Equal((notice, 1f), (b.PlainBanner, pool.damageTaken));
    }

    [Theory]
    [InlineData(true, "HumanAid")]
    [InlineData(false, "FortAid")]
    public void A_used_aid_takes_one_pack_from_the_button_and_the_store(bool player, string key)
    {
        var b = new BattleScene(stored: [("HumanAid", 3), ("HumanAidLevel", 1), ("FortAid", 3), ("FortAidLevel", 1)]);
        (player ? b.PlayerPool : b.FortPool).damageTaken = 1;
        Use(b, player);
        // Three packs less the one used leave 2, in the settings and on the button alike.
        Assert.Equal((2, "2"), (b.Rt.Settings.GetInt(key), b.Button(key).countText!.Value));
    }

    private static void Use(BattleScene b, bool player)
    {
        if (player) b.Health.boostPlayerHealth();
        else b.Health.boostFortHealth();
    }

    [Theory]
    [InlineData(0, 5f)]
    [InlineData(1, 8f)]
    [InlineData(2, 10f)]
    [InlineData(3, 15f)]
    [InlineData(4, 20f)]
    public void A_rank_sizes_the_player_pool_and_fills_it(int rank, float hitPoints)
    {
        var b = new BattleScene();
        b.PlayerPool.damageTaken = 4;
        // The 4 damage set beforehand must be gone afterwards, which shows the pool is refilled as
        // well as resized.
        b.Health.setPromotionLevel(rank);
        Assert.Equal((hitPoints, 0f), (b.PlayerPool.hitPoints, b.PlayerPool.damageTaken));
    }

    [Fact]
    public void A_rank_outside_the_table_leaves_the_player_pool_as_it_is()
    {
        var b = new BattleScene();
        b.PlayerPool.damageTaken = 4;
        // Ranks 0 to 4 have a size and 7 has none, so the starting 5 hit points and the 4 damage
        // both stay.
        b.Health.setPromotionLevel(7);
        Assert.Equal((5f, 4f), (b.PlayerPool.hitPoints, b.PlayerPool.damageTaken));
    }

    [Theory]
    [InlineData(LevelType.UnlimitedLevel, 40f)]
    [InlineData(LevelType.FortLevel, 20f)]
    [InlineData(LevelType.HillShooter, 20f)]
    public void The_fort_is_sized_by_the_level_type(LevelType type, float hitPoints)
    {
        var b = new BattleScene(type);
        Assert.Equal(hitPoints, b.FortPool.hitPoints);
        Assert.Equal(hitPoints.ToString(), b.FortBar.healthText.Value);
    }

    [Fact]
    public void An_emptied_pool_loses_the_battle_0_4_s_later_but_only_from_2_s_in()
    {
        var b = new BattleScene();
        b.RunFor(1.5f);
        // This death comes before the 2 s mark, so no end may be scheduled.
        RaiseDeath(b.PlayerPool);
        b.RunFor(0.1f);
        Assert.False(b.Health.IsInvoking(b.Health.EndTheLevel));

        b.RunFor(0.5f);
        RaiseDeath(b.FortPool);
        // The end is still pending 0.36 s after the death and has run by 0.42 s, which brackets
        // the 0.4 s delay.
        b.RunFor(0.36f);
        Assert.True(b.Health.IsInvoking(b.Health.EndTheLevel));
        b.RunFor(0.06f);
        Assert.False(b.Health.IsInvoking(b.Health.EndTheLevel));
    }

    [Fact]
    public void A_second_chance_fills_both_pools_at_their_size_and_puts_the_player_back_on_his_feet()
    {
        var b = new BattleScene(stored: ("PromotionLevel", 2));
        b.PlayerPool.damageTaken = 10;
        // 25 is beyond the fort's 20 hit points, so the reset must clear an overshoot too.
        b.FortPool.damageTaken = 25;
        var barAnimator = b.PlayerBar.healthBar!.Get<Animator>()!;
        barAnimator.SetInteger("die", 2);
        b.Health.ResetAllHealth();
        Assert.Equal((10f, 0f, 20f, 0f), (b.PlayerPool.hitPoints, b.PlayerPool.damageTaken, b.FortPool.hitPoints, b.FortPool.damageTaken));
        Assert.Equal(0, barAnimator.GetInteger("die"));
        Assert.True(b.Player.Get<Animator>()!.GetBool("swap"));
    }
}
