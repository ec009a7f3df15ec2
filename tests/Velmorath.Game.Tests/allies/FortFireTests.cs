/*
 * Checks that FortFire switches a fort's flames on and off by its remaining health, looking only
 * every five seconds.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Allies;

public class FortFireTests
{
    [Fact]
    public void Fire_follows_the_fort_below_40_percent_at_the_next_check_every_5_s()
    {
        var rt = GameWorld.New();
        var fort = rt.ActiveScene.Create("Fort");
        var pool = fort.Add(new Health { hitPoints = 20 });
        // One system sits on the fort itself and one on a child; both must switch together.
        var flames = new[] { fort.Add(new ParticleSystem()), rt.ActiveScene.Create("Smoke", fort).Add(new ParticleSystem()) };
        fort.Add(new FortFire { fortHealth = pool });
        rt.Tick(0.02f);
        Assert.All(flames, f => Assert.False(f.EmissionEnabled));

        // 13 of 20 points lost leaves 7, or 35 percent.
        pool.damageTaken = 13;
        RunUntil(rt, 4.9f);
        Assert.All(flames, f => Assert.False(f.EmissionEnabled));
        RunUntil(rt, 5.1f);
        Assert.All(flames, f => Assert.True(f.EmissionEnabled));

        // 12 lost leaves 8, exactly 40 percent, which is not below the limit, so the check at 10 s
        // puts the fire out.
        pool.damageTaken = 12;
        RunUntil(rt, 9.9f);
        Assert.All(flames, f => Assert.True(f.EmissionEnabled));
        RunUntil(rt, 10.1f);
        Assert.All(flames, f => Assert.False(f.EmissionEnabled));
    }

    private static void RunUntil(Runtime rt, float time)
    {
        while (rt.Time.Now < time) rt.Tick(0.02f);
    }
}
