using Velmorath.Engine;
using static Velmorath.Game.Progress.DropManager;

namespace Velmorath.Game.Tests.Battle;

public class SupplyDropTests
{
    [Fact]
    public void A_package_left_by_a_killed_walker_is_collected_by_touching_it_and_its_item_count_goes_up()
    {
        using var battle = PlayedBattle.StartWith(4, ("ShotGunLevel", 1), ("ShotGunAmmo", 10));
        // Every death leaves a package of shotgun shells, so the first kill brings one whatever the battle's draws.
        battle.Find("Manager").Get<DropManager>()!.range = (min, max) => 1;
        Assert.True(battle.ShootWalkersUntil(() => battle.Packages.Count > 0, maxSeconds: 90), "No killed walker left a package.");
        var package = battle.Packages[0];
        // Let it take its place on the ground and the body in front of it lose its collider.
        battle.Run(1.2);
        Assert.False(package.clicked, "The package was collected before anyone touched it.");
        Assert.Equal(DropType.shotGun, package.dropType);
        var counter = package.dropUITarget.Object.FindChild("Text")!.Get<Text>()!;

        battle.Hold(battle.ScreenPointOf(package.Object.Get<BoxCollider>()!.Bounds.Center), seconds: 0.1);
        var touchedBy = battle.Now;
        Assert.True(package.clicked, "The touch did not reach the package.");
        Assert.Equal(("10", 10), (counter.Value, battle.Settings.GetInt("ShotGunAmmo")));

        Assert.True(battle.RunUntil(() => battle.Settings.GetInt("ShotGunAmmo") == 12, maxSeconds: 2), "The ammunition never arrived.");
        Assert.Equal("12", counter.Value);
        // Half a second after the touch the package is gone; from near the buttons the icon gets there sooner.
        Assert.True(battle.RunUntil(() => !package.Object.Exists(), maxSeconds: Math.Max(0, touchedBy + 0.5 - battle.Now) + PlayedBattle.Frame),
            "The collected package stayed on the field.");
    }
}
