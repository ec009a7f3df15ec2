using Velmorath.Engine;

namespace Velmorath.Game.Tests.Battle;

/// <summary>The mark under the pointer that shows where a grenade would burst, and whether the burst would cost the fort.</summary>
public sealed class GrenadeMarkTests
{
    public enum Mark { Hidden, Safe, Hurts }

    /// <summary>Where the pointer rests, with the launcher in hand, and what the mark shows there.</summary>
    public static TheoryData<string, Mark> Places => new()
    {
        { "walker at the wall", Mark.Safe },
        { "field", Mark.Safe },
        { "far row", Mark.Safe },
        { "wall", Mark.Hurts },
        { "wall's face", Mark.Hurts },
        { "control", Mark.Hidden },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void With_the_launcher_in_hand_it_marks_where_the_grenade_bursts_red_where_that_costs_the_fort(string place, Mark shown)
    {
        using var battle = PlayedBattle.StartWith(2, ("GrenadeLevel", 1), ("GrenadeAmmo", 5));
        var walkers = battle.WalkersAtTheWall(tough: true);
        battle.TapKey(Key.Alpha4);
        battle.Run(1);
        var mark = battle.Find("GrenadeMark").Get<GrenadeMark>()!;
        var point = PointOn(battle, place, walkers[0]);

        battle.PointAt(point);

        Assert.Equal(shown, Shown(mark));
        if (shown == Mark.Hidden) return;
        // What it marks is what the grenade then does; it was last seen a frame's flight short of its burst.
        var marked = mark.Transform.Position;
        var fortBefore = battle.Fort.damageTaken;
        var landed = battle.ThrowGrenadeAt(point);
        Assert.True(MathF.Abs(marked.X - landed.X) < 0.3f && Vec3.Distance(marked, landed) < 0.6f, $"The mark stood at {marked}; the grenade burst by {landed}.");
        Assert.Equal(shown == Mark.Hurts, battle.Fort.damageTaken > fortBefore);
    }

    [Fact]
    public void It_is_hidden_with_a_gun_in_hand_and_once_the_battle_is_over()
    {
        using var battle = PlayedBattle.StartWith(2, ("GrenadeLevel", 1), ("GrenadeAmmo", 5));
        battle.Run(1);
        var mark = battle.Find("GrenadeMark").Get<GrenadeMark>()!;
        var field = PointOn(battle, "field", null);

        battle.PointAt(field);
        Assert.Equal(Mark.Hidden, Shown(mark));

        battle.TapKey(Key.Alpha4);
        battle.Run(1);
        battle.PointAt(field);
        Assert.Equal(Mark.Safe, Shown(mark));

        EndLevelManager.Instance.endLevel(true, true);
        battle.Run(1);
        battle.PointAt(field);
        Assert.Equal(Mark.Hidden, Shown(mark));
    }

    private static Mark Shown(GrenadeMark mark) =>
        !mark.mark.Enabled ? Mark.Hidden
        : mark.mark.Color == mark.hurtColor ? Mark.Hurts
        : mark.mark.Color == mark.safeColor ? Mark.Safe
        : throw new Xunit.Sdk.XunitException($"The mark shows in {mark.mark.Color}, neither of its colours.");

    /// <summary>A world point on <paramref name="place"/>, seen through the camera.</summary>
    private static Vec3 PointOn(PlayedBattle battle, string place, SceneObject? walker)
    {
        var wall = battle.Find("FortCollider").Get<BoxCollider>()!.Bounds;
        var fortX = battle.Find("FortCollider").Transform.Position.X;
        return place switch
        {
            "walker at the wall" => PlayedBattle.BodyOf(walker!),
            "field" => new Vec3(2f, -2.5f, 0f),
            "far row" => new Vec3(3f, 0.1f, 0f),
            "wall" => new Vec3(fortX + 1.1f, wall.Center.Y, wall.Min.Z),
            // Just left of the face, where the widest band still reaches.
            "wall's face" => new Vec3(fortX + 1.85f, wall.Center.Y, wall.Min.Z),
            "control" => battle.Camera.ScreenToWorld(new Vec3(battle.OnScreen("SimpleGunButton").X, battle.OnScreen("SimpleGunButton").Y, 0f)),
            _ => throw new ArgumentOutOfRangeException(nameof(place), place, null),
        };
    }
}
