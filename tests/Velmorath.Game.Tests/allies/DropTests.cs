/*
 * Follows a dropped package from a walker's death to the item count it raises. SupplyField sets up
 * the battle with a stored inventory; Script fixes the random draws, DropAt lets a package fall at
 * a position, and Draws, Packages and Icons are read back. The first tests cover the draws and the
 * package's look and place, the later ones the touch: click hides the package and sends off an
 * icon, and the stored count changes only when that icon arrives. Times are game time, advanced by
 * Tick or RunFor.
 */
using Velmorath.Engine;
using static Velmorath.Game.Frame.InterLevelManager;
using static Velmorath.Game.Progress.DropManager;

namespace Velmorath.Game.Tests.Allies;

public class DropTests
{
    /// <summary>
    /// Depth 3 lies in the nearest placement band, so a package falling here comes to rest at (1.5,
    /// -3, 1).
    /// </summary>
    private static readonly Vec3 Walker = new(2f, -2.5f, 3f);

    /// <summary>
    /// Each row gives the stored settings, the scripted draws, the expected kind and amount, and
    /// the expected draw ranges as "min-max" with max exclusive. The first draw drops something
    /// only on 1, the second picks the gun (1 shotgun, 2 double gun), and the third lets a scarce
    /// item replace it on 3. The rows put scarce at 3 or fewer grenades and at 1 or fewer of either
    /// aid: with GrenadeAmmo=3 the draws 1, 1, 3 give a grenade, with 4 they do not.
    /// </summary>
    [Theory]
    // Nine deaths in ten drop nothing, and nothing more is drawn.
    [InlineData("ShotGunLevel=1", new[] { 0 }, DropType.NoDrop, 0, "0-10")]
    [InlineData("ShotGunLevel=1", new[] { 9 }, DropType.NoDrop, 0, "0-10")]
    // Before the shotgun opens nothing drops at all.
    [InlineData("DoubleGunLevel=1,GrenadeLevel=1", new[] { 1 }, DropType.NoDrop, 0, "0-10")]
    // With the double gun locked the gun draw can only give the shotgun's ammunition.
    [InlineData("ShotGunLevel=1", new[] { 1, 1, 2 }, DropType.shotGun, 2, "0-10,1-2,1-6")]
    [InlineData("ShotGunLevel=1,DoubleGunLevel=1", new[] { 1, 2, 5 }, DropType.doubleGun, 2, "0-10,1-3,1-6")]
    [InlineData("ShotGunLevel=1,DoubleGunLevel=1", new[] { 1, 1, 1 }, DropType.shotGun, 2, "0-10,1-3,1-6")]
    // Only m = 3 lets a scarce item win; items still locked never drop, however few.
    [InlineData("ShotGunLevel=1,GrenadeLevel=1,GrenadeAmmo=3", new[] { 1, 1, 4 }, DropType.shotGun, 2, "0-10,1-2,1-6")]
    [InlineData("ShotGunLevel=1,DoubleGunLevel=1", new[] { 1, 2, 3 }, DropType.doubleGun, 2, "0-10,1-3,1-6")]
    [InlineData("ShotGunLevel=1,GrenadeLevel=1,GrenadeAmmo=3", new[] { 1, 1, 3 }, DropType.grenade, 2, "0-10,1-2,1-6")]
    [InlineData("ShotGunLevel=1,GrenadeLevel=1,GrenadeAmmo=4,FortAidLevel=1,FortAid=1", new[] { 1, 1, 3 }, DropType.fortAid, 1, "0-10,1-2,1-6")]
    [InlineData("ShotGunLevel=1,GrenadeLevel=1,GrenadeAmmo=4,FortAidLevel=1,FortAid=2", new[] { 1, 1, 3 }, DropType.shotGun, 2, "0-10,1-2,1-6")]
    [InlineData("ShotGunLevel=1,FortAidLevel=1,FortAid=2,HumanAidLevel=1,HumanAid=1", new[] { 1, 1, 3 }, DropType.humanAid, 1, "0-10,1-2,1-6")]
    [InlineData("ShotGunLevel=1,HumanAidLevel=1,HumanAid=2", new[] { 1, 1, 3 }, DropType.shotGun, 2, "0-10,1-2,1-6")]
    // All scarce: grenades over fort aid over player aid.
    [InlineData("ShotGunLevel=1,GrenadeLevel=1,GrenadeAmmo=0,FortAidLevel=1,FortAid=0,HumanAidLevel=1,HumanAid=0", new[] { 1, 1, 3 }, DropType.grenade, 2, "0-10,1-2,1-6")]
    [InlineData("ShotGunLevel=1,FortAidLevel=1,FortAid=0,HumanAidLevel=1,HumanAid=0", new[] { 1, 1, 3 }, DropType.fortAid, 1, "0-10,1-2,1-6")]
    public void A_death_draws_its_drop_from_the_odds_and_the_inventory(string stored, int[] draws, DropType kind, int amount, string ranges)
    {
        var field = new SupplyField(stored: SupplyField.Stored(stored));
        field.Script(draws);
        var package = field.DropAt(Walker);
        Assert.Equal((kind, amount), (field.Drops.dropType, field.Drops.dropCount));
        // Comparing the ranges also fixes how many draws are made and in which order. A changed
        // bound would alter the odds in play while the scripted result stayed the same.
        Assert.Equal(ranges, string.Join(",", field.Draws.Select(d => $"{d.Min}-{d.Max}")));
        Assert.Equal(kind == DropType.NoDrop, package is null);
        if (package is not null) Assert.Equal((kind, amount), (package.dropType, package.ammoCount));
    }

    [Theory]
    [InlineData(LevelType.BorderLevel, 10)]
    [InlineData(LevelType.FortLevel, 10)]
    [InlineData(LevelType.UnlimitedLevel, 3)]
    public void The_endless_level_drops_one_death_in_3_the_others_one_in_10(LevelType type, int odds)
    {
        var field = new SupplyField(type, ("ShotGunLevel", 1));
        field.Script(0);
        field.DropAt(Walker);
        // Only the range of the first draw is compared, since that range sets how often a death
        // drops anything.
        Assert.Equal((0, odds), field.Draws[0]);
    }

    [Fact]
    public void Over_many_deaths_packages_come_about_once_in_ten_and_none_before_the_shotgun_opens()
    {
        var locked = new SupplyField(stored: ("DoubleGunLevel", 1));
        for (var i = 0; i < 300; i++) locked.Drops.DropPackage(Walker.X, Walker.Y, Walker.Z);
        Assert.Empty(locked.Packages);

        var open = new SupplyField(stored: ("ShotGunLevel", 1));
        for (var i = 0; i < 300; i++) open.Drops.DropPackage(Walker.X, Walker.Y, Walker.Z);
        // The draws are unscripted here. 300 deaths at one in ten give 30 on average with a
        // standard deviation of about 5, so the bounds leave about three deviations below and
        // nearly four above.
        Assert.InRange(open.Packages.Count, 15, 50);
        // With only the shotgun open, the gun draw has one outcome and no scarce item can replace
        // it, so the kind is certain even with random draws.
        Assert.All(open.Packages, p => Assert.Equal((DropType.shotGun, 2), (p.dropType, p.ammoCount)));
    }

    /// <summary>
    /// The picture and button columns are separate orders, not one index with an offset: player aid
    /// is picture 3 but button 5, while fort aid is 4 in both.
    /// </summary>
    [Theory]
    [InlineData(DropType.shotGun, 0, 1)]
    [InlineData(DropType.doubleGun, 1, 2)]
    [InlineData(DropType.grenade, 2, 3)]
    [InlineData(DropType.humanAid, 3, 5)]
    [InlineData(DropType.fortAid, 4, 4)]
    public void A_package_shows_its_kind_and_aims_its_icon_at_that_item_button(DropType kind, int picture, int button)
    {
        var field = SupplyField.ReadyToDrop(kind);
        var package = field.DropAt(Walker)!;
        Assert.Same(SupplyField.Pictures[picture], package.DropImage.Sprite);
        Assert.Same(field.Buttons.GetChild(button).Get<RectTransform>(), package.dropUITarget);
        Assert.Equal(0.2f, package.moveSpeed);
    }

    /// <summary>
    /// The depth z picks one band. Below 7 the package moves by (-0.5, -0.5, -2) with y kept within
    /// -3.2 and 2, so y = -3 gives -3.2 and not -3.5. At 10 and 15 it moves by (-0.3, -0.3, -6) at
    /// scale 0.8, and at 18 by (-0.2, -0.2, -6) at scale 0.6. Bands must not chain: z = 10 lands at
    /// 4, which is under 7, yet gets no further move.
    /// </summary>
    [Theory]
    // Near the walkers' row: forward and down, kept on the ground band, and no second move.
    [InlineData(2f, -2.5f, 3f, 1.5f, -3f, 1f, 1f)]
    [InlineData(2f, -3f, 3f, 1.5f, -3.2f, 1f, 1f)]
    [InlineData(2f, 2.8f, 6.9f, 1.5f, 2f, 4.9f, 1f)]
    // Exactly at the first threshold nothing moves.
    [InlineData(2f, -1f, 7f, 2f, -1f, 7f, 1f)]
    [InlineData(2f, -1f, 10f, 1.7f, -1.3f, 4f, 0.8f)]
    [InlineData(2f, -1f, 15f, 1.7f, -1.3f, 9f, 0.8f)]
    [InlineData(2f, 0f, 18f, 1.8f, -0.2f, 12f, 0.6f)]
    public void A_package_is_placed_by_the_depth_it_fell_at_before_its_first_frame(float x, float y, float z, float px, float py, float pz, float scale)
    {
        var field = SupplyField.ReadyToDrop(DropType.shotGun);
        var package = field.DropAt(new Vec3(x, y, z))!;
        var at = package.Transform.Position;
        Assert.Equal(px, at.X, 4);
        Assert.Equal(py, at.Y, 4);
        Assert.Equal(pz, at.Z, 4);
        Assert.Equal(new Vec3(scale), package.Transform.LocalScale);
    }

    [Theory]
    [InlineData(DropType.humanAid, "HumanAid", 1, 2)]
    [InlineData(DropType.shotGun, "ShotGunAmmo", 5, 7)]
    [InlineData(DropType.doubleGun, "DoubleGunAmmo", 5, 7)]
    [InlineData(DropType.grenade, "GrenadeAmmo", 3, 5)]
    [InlineData(DropType.fortAid, "FortAid", 0, 1)]
    public void A_touched_package_hides_and_its_icon_adds_the_amount_only_when_it_reaches_the_button(DropType kind, string key, int before, int after)
    {
        var field = SupplyField.ReadyToDrop(kind);
        var rt = field.Battle.Rt;
        var package = field.DropAt(Walker)!;
        package.click();
        Assert.True(InterLevelManager.Instance.button.IsPlaying, "The button sound did not play.");
        // Only the children are switched off; the package object itself lives on for about half a
        // second after the touch.
        Assert.All(package.Object.Transform.Children, c => Assert.False(c.Object.ActiveSelf));
        var icon = Assert.Single(field.Icons);
        var target = package.dropUITarget.GetCanvasRect().Center;
        Assert.Same(package.DropImage.Sprite, icon.Object.Get<Image>()!.Sprite);

        var frames = 0;
        // The icon's removal marks its arrival. Before each tick the stored count must be
        // unchanged and the icon at least 50 from the button's centre, so the tick that brings it
        // nearer must also remove it.
        while (icon.Object.Exists())
        {
            Assert.Equal(before, rt.Settings.GetInt(key));
            Assert.True(Vec2.Distance(icon.rect.GetCanvasRect().Center, target) >= 50f, "The icon stopped short of the button.");
            rt.Tick(0.02f);
            // Ends the loop if the icon never arrives: at 0.02 s a frame it has a little under 1.2
            // s to land.
            Assert.True(++frames < 60, "The icon never reached its button.");
        }
        Assert.True(frames > 1, "The icon did not fly: it was added at the touch.");
        Assert.Equal(after, rt.Settings.GetInt(key));
        // The label on the button must follow the stored value, not only the setting itself.
        Assert.Equal(after.ToString(), CountShown(field, kind));
    }

    [Fact]
    public void A_touched_package_is_gone_half_a_second_later_and_a_second_touch_adds_nothing()
    {
        var field = SupplyField.ReadyToDrop(DropType.humanAid);
        var package = field.DropAt(Walker)!;
        package.click();
        // The second touch comes while the hidden package still exists, which is the time in which
        // it could count twice.
        field.Battle.RunFor(0.1f);
        package.click();
        Assert.Single(field.Icons);
        // The checks stand at 0.46 s and 0.52 s after the first touch, on either side of the half
        // second.
        field.Battle.RunFor(0.36f);
        Assert.True(package.Object.Exists());
        field.Battle.RunFor(0.06f);
        Assert.False(package.Object.Exists());
        // Leaves ample time for a second icon to land; the count starts at 1, so a double add
        // would read 3.
        field.Battle.RunFor(2f);
        Assert.Equal(2, field.Battle.Rt.Settings.GetInt("HumanAid"));
    }

    [Fact]
    public void An_untouched_package_leaves_the_field_after_12_s_with_nothing_added()
    {
        var field = SupplyField.ReadyToDrop(DropType.shotGun);
        var package = field.DropAt(Walker)!;
        field.Battle.RunFor(11.9f);
        Assert.True(package.Object.Exists());
        // Brings the total to 12.02 s, just past the limit, after the check at 11.9 s found the
        // package still there.
        field.Battle.RunFor(0.12f);
        Assert.False(package.Object.Exists());
        Assert.Empty(field.Icons);
        Assert.Equal(5, field.Battle.Rt.Settings.GetInt("ShotGunAmmo"));
    }

    /// <summary>
    /// Reads the number shown on the item's button. The guns' and grenades' buttons are named
    /// differently from their settings keys, hence the mapping; any kind not listed reads the fort
    /// aid's label.
    /// </summary>
    private static string CountShown(SupplyField field, DropType kind) => field.Battle.Button(kind switch
    {
        DropType.shotGun => "ShotGunButton",
        DropType.doubleGun => "DoubleGunButton",
        DropType.grenade => "GrenadeButton",
        DropType.humanAid => "HumanAid",
        _ => "FortAid",
    }).countText!.Value;
}
