/*
 * Throws grenades at walkers in a level 4 battle that starts with the grenade opened and five in
 * stock. LaneRunner.attacking splits the walkers into those standing at the wall, who make a
 * steady target, and those still walking, who leave the spot aimed at. Both tests pick the grenade
 * with its key before throwing and expect the stock to go from 5 to 4.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Battle;

public class GrenadeThrowTests
{
    [Fact]
    public void A_grenade_thrown_at_the_walkers_kills_those_within_its_reach_on_the_nearest_row()
    {
        using var battle = PlayedBattle.StartWith(4, ("GrenadeLevel", 1), ("GrenadeAmmo", 5));
        // A grenade is slow: the walkers to throw it at are those standing at the wall.
        Assert.True(battle.RunUntil(() => AtTheWall(battle).Count() >= 2, maxSeconds: 60), "No walkers reached the wall.");
        battle.TapKey(Key.Alpha4);
        var target = AtTheWall(battle).First();

        var landedAt = battle.ThrowGrenadeAt(target);

        // Reach is measured from a point 0.8 below the landing place. A grenade landing at (3, 1)
        // gives a centre of (3, 0.2): a walker at (4, 0.6) is reached, being 1.0 across and 0.4
        // up, but one at (4, 0.9) is not, as 0.7 exceeds 0.6.
        var blast = landedAt - new Vec3(0f, 0.8f, 0f);
        var reached = battle.Find("Walkers").Transform.Children.Select(c => c.Object)
            .Where(w => MathF.Abs(w.Transform.Position.X - blast.X) <= 1.2f && MathF.Abs(w.Transform.Position.Y - blast.Y) <= 0.6f).ToList();
        // Keeps the next check from passing on an empty list, since Assert.All accepts one.
        Assert.Contains(target, reached);
        Assert.All(reached, w => Assert.False(w.Get<Human>()!.alive, $"{w.Name} at {w.Transform.Position} outlived a blast at {blast}."));
        Assert.Equal(4, battle.Settings.GetInt("GrenadeAmmo"));
    }

    [Fact]
    public void A_grenade_thrown_at_a_walker_who_walks_on_still_bursts_on_the_nearest_row()
    {
        using var battle = PlayedBattle.StartWith(4, ("GrenadeLevel", 1), ("GrenadeAmmo", 5));
        // Far out, a walker has walked on by the time the grenade comes down where he was.
        Assert.True(battle.RunUntil(() => Walking(battle).Any(w => w.Transform.Position.X is > 1f and < 5f), maxSeconds: 60), "No walker came into view.");
        battle.TapKey(Key.Alpha4);
        // The range must match the one waited for above, or First could find no walker and throw.
        var target = Walking(battle).First(w => w.Transform.Position.X is > 1f and < 5f);

        CannonProjectile? grenade = null;
        battle.Hold(battle.ScreenPointOf(PlayedBattle.BodyOf(target)), seconds: 0.1);
        // The first grenade seen is kept in the variable, and later frames ask that same object
        // whether it has been destroyed. While none has appeared the pattern fails on null and the
        // wait goes on.
        Assert.True(battle.RunUntil(() => (grenade ??= battle.Grenade) is { Object.IsDestroyed: true }, maxSeconds: 8),
            grenade is null ? "No grenade was thrown." : $"The grenade never came down; it is at {grenade.Transform.Position}.");
        Assert.Equal(4, battle.Settings.GetInt("GrenadeAmmo"));
    }

    private static IEnumerable<SceneObject> Walking(PlayedBattle battle) =>
        battle.LivingWalkers.Where(w => w.Get<LaneRunner>() is { attacking: false });

    private static IEnumerable<SceneObject> AtTheWall(PlayedBattle battle) =>
        battle.LivingWalkers.Where(w => w.Get<LaneRunner>() is { attacking: true });
}
