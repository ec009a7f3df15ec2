/*
 * Checks the stored inventory, its item buttons, the guns' clips, the player's rank and the
 * numbered unlock steps. BattleScene builds the battle from the settings a test passes in, and the
 * tests then act on its inventory and read back the settings, buttons, guns and banner. An unlock
 * step has three outcomes: it is applied and announced, it was already made, or its code is
 * unknown. SpawnManager.unlockingDone tells them apart for the waves, so several tests add a
 * disabled SpawnManager just to watch that flag.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Progress;

public class InventoryManagerTests
{
    /// <summary>
    /// The lock is read from the animator's "lock" flag, which is separate from whether the button
    /// can be pressed; tests check both because setLevel has to keep them opposite.
    /// </summary>
    private static bool Locked(UIButton b) => b.Object.Get<Animator>()!.GetBool("lock");

    private static bool Usable(UIButton b) => b.Object.Get<Selectable>()!.IsInteractable;

    [Fact]
    public void A_fresh_install_has_the_simple_gun_with_clips_of_4_everything_else_locked_and_the_first_rank()
    {
        var b = new BattleScene();
        Assert.Equal(4, b.Gun("SimpleGun").ClipSize);
        foreach (var name in BattleScene.ItemButtons)
        {
            Assert.True(Locked(b.Button(name)), name);
            Assert.False(Usable(b.Button(name)), name);
        }
        Assert.Equal("0", b.Button("ShotGunButton").countText!.Value);
        // Promotion level 0 gives 5 hit points; further down, level 2 gives 10 and level 3 gives
        // 15.
        Assert.Equal(("Sepoy", 5f, 0f), (b.Inventory.getPlayerRank(), b.PlayerPool.hitPoints, b.PlayerPool.damageTaken));
    }

    [Fact]
    public void The_stored_inventory_is_drawn_and_applied_before_the_first_frame()
    {
        var b = new BattleScene(stored: [("ShotGunLevel", 3), ("ShotGunAmmo", 17), ("DoubleGunLevel", 4), ("SimpleGunLevel", 2), ("PromotionLevel", 3), ("HumanAid", 2)]);
        // The clip follows the stored level: shotgun level 3 holds 8, double gun level 4 holds 10
        // and simple gun level 2 holds 6.
        Assert.Equal((8, 10, 6), (b.Gun("ShotGun").ClipSize, b.Gun("DoubleGun").ClipSize, b.Gun("SimpleGun").ClipSize));
        Assert.False(Locked(b.Button("ShotGunButton")));
        Assert.True(Usable(b.Button("ShotGunButton")));
        Assert.True(Locked(b.Button("GrenadeButton")));
        // The human aid count is drawn as 2 although no HumanAidLevel is stored, so a count does
        // not depend on the item being open.
        Assert.Equal(("17", "2"), (b.Button("ShotGunButton").countText!.Value, b.Button("HumanAid").countText!.Value));
        Assert.Equal(15f, b.PlayerPool.hitPoints);
    }

    [Fact]
    public void Spending_ammunition_shows_the_new_count_and_stores_it_at_once()
    {
        var b = new BattleScene(stored: ("GrenadeAmmo", 5));
        // The property setter does both jobs: 5 - 1 = 4 goes to the label and to the settings
        // without a frame or a save call in between.
        b.Inventory.GrenadeAmmo -= 1;
        Assert.Equal(("4", 4), (b.Button("GrenadeButton").countText!.Value, b.Rt.Settings.GetInt("GrenadeAmmo")));
    }

    /// <summary>
    /// Levels 1 to 4 give 2 + 2 × level, so level 3 gives 8. A level outside that range falls back
    /// to 4.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 4)]
    [InlineData(2, 6)]
    [InlineData(3, 8)]
    [InlineData(4, 10)]
    [InlineData(5, 4)]
    public void A_gun_level_gives_its_clip(int level, int clip) => Assert.Equal(clip, InventoryManager.getGunClipSize(level));

    [Theory]
    [InlineData(0, "Sepoy")]
    [InlineData(2, "Haveldar")]
    [InlineData(4, "Subedar Major")]
    [InlineData(5, "")]
    [InlineData(-1, "")]
    public void The_rank_follows_the_stored_promotion_level(int level, string rank)
    {
        var b = new BattleScene();
        // Written straight to the settings after the scene is built, so the rank must be read from
        // there at the call and not kept from the start.
        b.Rt.Settings.SetInt("PromotionLevel", level);
        Assert.Equal(rank, b.Inventory.getPlayerRank());
    }

    [Theory]
    // code: stored key and value after the step, the item banner
    [InlineData(1, "FortAid", 2, "Fort Repair Unlocked!")]
    [InlineData(2, "ShotGunAmmo", 10, "ShotGun Unlocked!")]
    [InlineData(3, "JkaraLevel", 1, "Jkara Unlocked!")]
    [InlineData(5, "GrenadeAmmo", 5, "Grenade Unlocked!")]
    [InlineData(7, "HumanAid", 2, "Human Aid Unlocked!")]
    [InlineData(10, "SimpleGunLevel", 2, "Simple Gun Upgraded!")]
    [InlineData(12, "ShotGunLevel", 3, "ShotGun Upgraded!")]
    [InlineData(15, "DoubleGunLevel", 3, "Double Barrel Gun Upgraded!")]
    [InlineData(17, "DoubleGunAmmo", 10, "Double Barrel Gun Unlocked!")]
    public void A_step_to_make_is_applied_and_announced_and_the_wave_controller_waits_for_the_notice(int code, string key, int value, string banner)
    {
        var b = new BattleScene();
        // Must exist before unlock is called, as unlock reports to it. Disabled, it runs no waves
        // of its own that could disturb the flag.
        var spawn = b.Rt.ActiveScene.Create("Waves").Add(new SpawnManager { Enabled = false });
        b.Inventory.unlock(code);
        Assert.Equal((value, banner), (b.Rt.Settings.GetInt(key), b.ItemBanner));
        // No frame has run since the step, so the notice is still up and the waves must wait.
        Assert.False(spawn.unlockingDone);
    }

    [Fact]
    public void Opening_an_item_opens_its_button_and_a_new_gun_level_sizes_the_clip()
    {
        var b = new BattleScene(stored: ("ShotGunLevel", 1));
        b.Inventory.unlock(5);
        // Code 11 raises the shotgun from level 1 to 2, and the clip grows from 4 to 6 without a
        // new scene.
        b.Inventory.unlock(11);
        Assert.False(Locked(b.Button("GrenadeButton")));
        Assert.Equal(6, b.Gun("ShotGun").ClipSize);
    }

    [Fact]
    public void A_shotgun_upgrade_while_it_is_still_locked_skips_straight_to_level_2_without_ammunition()
    {
        var b = new BattleScene();
        b.Inventory.unlock(11);
        // The 10 starting rounds belong to code 2. Code 11 only sets the level, so a shotgun
        // opened this way begins empty.
        Assert.Equal((2, 0), (b.Inventory.ShotGunLevel, b.Inventory.ShotGunAmmo));
    }

    [Theory]
    [InlineData(2, "ShotGunLevel", 3)]
    [InlineData(13, "ShotGunLevel", 4)]
    [InlineData(1, "FortAidLevel", 1)]
    [InlineData(4, "PromotionLevel", 2)]
    [InlineData(9, "PromotionLevel", 4)]
    [InlineData(17, "DoubleGunLevel", 1)]
    public void A_step_already_made_changes_and_shows_nothing_and_lets_the_waves_go_on_at_once(int code, string key, int value)
    {
        // The level is at or above what the code would set. The 3 rounds are there to catch a
        // repeated code 2, which would otherwise change the ammunition.
        var b = new BattleScene(stored: [(key, value), ("ShotGunAmmo", 3)]);
        var spawn = b.Rt.ActiveScene.Create("Waves").Add(new SpawnManager { Enabled = false });
        b.Inventory.unlock(code);
        Assert.Equal((value, 3, ""), (b.Rt.Settings.GetInt(key), b.Inventory.ShotGunAmmo, b.ItemBanner));
        // With no notice to wait for, unlock sets the flag itself, before any frame runs.
        Assert.True(spawn.unlockingDone);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(18)]
    public void An_unknown_code_does_nothing_at_all(int code)
    {
        var b = new BattleScene();
        var spawn = b.Rt.ActiveScene.Create("Waves").Add(new SpawnManager { Enabled = false });
        b.Inventory.unlock(code);
        // The flag stays false here, unlike for a step already made, which sets it.
        Assert.Equal(("", false), (b.ItemBanner, spawn.unlockingDone));
    }

    [Fact]
    public void A_promotion_in_battle_refills_the_player_at_the_new_size_and_shows_the_rank_reached()
    {
        var b = new BattleScene(stored: ("PromotionLevel", 1));
        b.PlayerPool.damageTaken = 6;
        b.Inventory.unlock(6);
        // Code 6 leads to promotion level 2, worth 10 hit points, and the 6 points of damage are
        // cleared in the same step.
        Assert.Equal((10f, 0f), (b.PlayerPool.hitPoints, b.PlayerPool.damageTaken));
        Assert.Equal("Soldier Promoted to Haveldar !", b.ItemBanner);
    }

    [Theory]
    [InlineData(true, true, "CgkIxx_naik")]
    [InlineData(true, false, "achievement_naik")]
    [InlineData(false, true, null)]
    public void A_promotion_completes_its_achievement_for_a_signed_in_player_only(bool signedIn, bool idSet, string? reported)
    {
        // Without a map of identifiers the achievement is reported under its own key, as the
        // second row expects.
        var ids = idSet ? new Dictionary<string, string> { ["achievement_naik"] = "CgkIxx_naik" } : null;
        var b = new BattleScene(serviceIds: ids);
        b.Games.IsSignedIn = signedIn;
        b.Inventory.unlock(4);
        // The progress is a percentage, so 100.0 completes the achievement in one report.
        Assert.Equal(reported is null ? [] : [(reported, 100.0)], b.Games.ReportedProgress);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-2, true)]
    [InlineData(1, false)]
    public void An_item_button_locks_at_level_0_or_less(int level, bool locked)
    {
        // Starts unlocked, so the rows with level 0 and -2 must really lock the button.
        var b = new BattleScene(stored: ("HumanAidLevel", 1));
        var button = b.Button("HumanAid");
        button.setLevel(level);
        Assert.Equal((locked, !locked), (Locked(button), Usable(button)));
    }

    [Fact]
    public void The_name_search_takes_the_first_match_depth_first_in_child_order()
    {
        var rt = GameWorld.New();
        var root = rt.ActiveScene.Create("Root");
        var first = rt.ActiveScene.Create("First", root);
        // This target lies three levels below the root but in its first branch, while the next one
        // is a direct child created later. A breadth-first search would return the direct child
        // instead.
        var deep = rt.ActiveScene.Create("Target", rt.ActiveScene.Create("Inner", first));
        rt.ActiveScene.Create("Target", root);
        Assert.Same(deep, InventoryManager.findChild(root, "Target"));
        Assert.Null(UIButton.findChild(root, "Missing"));
    }
}
