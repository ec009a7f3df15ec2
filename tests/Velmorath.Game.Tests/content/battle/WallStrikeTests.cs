using Velmorath.Engine;

namespace Velmorath.Game.Tests.Battle;

/// <summary>A walker on every lane striking the wall at once, and what grenades and the comrades do to them there.</summary>
public sealed class WallStrikeTests
{
    [Fact]
    public void The_walkers_at_the_wall_stand_at_its_face_each_apart_from_the_others()
    {
        using var battle = PlayedBattle.StartWith(2);
        var walkers = battle.WalkersAtTheWall();
        var face = battle.WallFaceX;

        // Close enough to the face that the blows reach it.
        Assert.All(walkers, w => Assert.InRange(w.Transform.Position.X - face, 0f, 0.8f));
        foreach (var (a, b) in walkers.SelectMany((a, i) => walkers.Skip(i + 1).Select(b => (a, b))))
        {
            var pa = a.Transform.Position;
            var pb = b.Transform.Position;
            // Each stands with his feet apart from the others' on screen, so the crowd can be counted.
            Assert.True(new Vec2(pa.X - pb.X, pa.Y - pb.Y).Length() >= 0.2f, $"Two walkers strike the wall on top of each other, at {pa} and {pb}.");
        }
    }

    [Fact]
    public void A_grenade_thrown_at_the_walkers_at_the_wall_spares_the_fort_on_every_lane()
    {
        using var battle = PlayedBattle.StartWith(2, ("GrenadeLevel", 1), ("GrenadeAmmo", 30));
        var walkers = battle.WalkersAtTheWall(tough: true);
        battle.TapKey(Key.Alpha4);

        foreach (var walker in walkers)
        {
            var body = walker.Get<BoxCollider>()!.Bounds;
            // The middle of his body and its edge nearest the wall.
            foreach (var touch in new[] { body.Center, body.Center with { X = body.Min.X + 0.02f } })
            {
                var fortBefore = battle.Fort.damageTaken;
                var walkerBefore = walker.Get<Destructable>()!.damageTaken;
                var landed = battle.ThrowGrenadeAt(touch);
                var lane = walker.Get<LaneRunner>()!.spawnIndex;
                Assert.True(walker.Get<Destructable>()!.damageTaken > walkerBefore, $"The grenade thrown at the walker on lane {lane} burst at {landed}, out of his reach.");
                Assert.True(battle.Fort.damageTaken == fortBefore, $"A grenade at the walker on lane {lane}, bursting at {landed}, cost the fort {battle.Fort.damageTaken - fortBefore}.");
            }
        }
    }

    /// <summary>Where on the wall's face, right of the fort's own x, the touch falls, and what the grenade then costs the fort.</summary>
    public static TheoryData<float, float> WallTouches => new()
    {
        { 1.1f, 10f },
        { 1.5f, 7f },
        { 1.8f, 5f },
    };

    [Theory]
    [MemberData(nameof(WallTouches))]
    public void A_grenade_that_comes_down_on_the_wall_costs_the_fort_by_how_near_it_lands(float rightOfFort, float cost)
    {
        using var battle = PlayedBattle.StartWith(2, ("GrenadeLevel", 1), ("GrenadeAmmo", 5));
        // Once the battle is under way, the launcher comes to hand.
        battle.Run(1);
        battle.TapKey(Key.Alpha4);
        battle.Run(1);
        var fortX = battle.Find("FortCollider").Transform.Position.X;
        var wall = battle.Find("FortCollider").Get<BoxCollider>()!.Bounds;

        var landed = battle.ThrowGrenadeAt(new Vec3(fortX + rightOfFort, wall.Center.Y, wall.Min.Z));

        Assert.True(landed.X < battle.WallFaceX, $"The grenade came down at {landed}, off the wall.");
        Assert.Equal(cost, battle.Fort.damageTaken);
    }

    [Fact]
    public void The_comrades_fell_walkers_striking_the_wall()
    {
        using var battle = PlayedBattle.StartWith(2);
        var walkers = battle.WalkersAtTheWall();
        battle.Find("AISoldier2DManager").Get<AIManager>()!.Hold = false;

        battle.Run(30);

        Assert.True(walkers.Count(w => w.Get<Human>() is not { alive: true }) >= 2, "The comrades felled fewer than two of the walkers striking the wall in 30 s.");
    }
}
