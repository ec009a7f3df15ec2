/*
 * Checks that muzzleFlash shows its object for flashTime and then hides it, with a random size on
 * each flash.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.PlayerAndWeapons;

public class MuzzleFlashTests
{
    [Fact]
    public void A_flash_shows_at_a_slightly_varied_size_for_its_flash_time()
    {
        var rt = GameWorld.New();
        var flashObject = rt.ActiveScene.Create("Flash");
        flashObject.Transform.LocalScale = new Vec3(2f, 2f, 1f);
        var flash = flashObject.Add(new muzzleFlash { flashTime = 0.1f });
        rt.Tick(0.02f);
        Assert.False(flashObject.ActiveSelf);

        for (var i = 0; i < 20; i++)
        {
            flash.flash();
            Assert.True(flashObject.ActiveSelf);
            var scale = flashObject.Transform.LocalScale;
            // One factor between 0.7 and 1 scales the starting (2, 2, 1), so Z stays half of X;
            // twenty rounds would expose a scale that builds up.
            Assert.InRange(scale.X, 1.4f, 2f);
            Assert.Equal(scale.X, scale.Y);
            Assert.Equal(scale.X / 2f, scale.Z, 5);
            // 0.08 s is inside the 0.1 s flash time; 0.04 s more passes it.
            rt.RunFor(0.08f, frame: 0.02f);
            Assert.True(flashObject.ActiveSelf);
            rt.RunFor(0.04f, frame: 0.02f);
            Assert.False(flashObject.ActiveSelf);
        }
    }
}
