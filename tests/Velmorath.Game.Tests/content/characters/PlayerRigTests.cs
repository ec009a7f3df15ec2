/*
 * Checks the geometry of the soldier's rig on a freshly built player, with no game running. The
 * tests turn the torso, then compare world directions and positions of gun, hands and target. They
 * rely on the gun's barrel running along its right axis, the axis the torso must share with it.
 */
using Velmorath.Content;
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Characters;

/// <summary>The soldier's arms reach his gun and the gun lies along the torso the aim turns.</summary>
public sealed class PlayerRigTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(-45f)]
    [InlineData(20f)]
    public void Turned_any_way_the_gun_points_where_the_torso_does_with_both_hands_on_it(float aim)
    {
        var player = CastTemplates.Player();
        var torso = player.Get<PlayerShoot>()!.spine;
        // Turns the torso alone; guns and arms have to follow through the tree, with nothing run
        // to correct them.
        torso.Transform.LocalRotation = Rotations.AroundZ(aim);
        var gun = player.FindChild("SimpleGun")!;

        Assert.True(Vec3.Distance(torso.Transform.Right, gun.Transform.Right) < 1e-3f);
        // The far hand's grip lies on the gun's line, ahead of the trigger.
        var hold = player.FindChild("arm-back")!.FindChild("hand")!.Transform.TransformPoint(PlayerRig.HandGrip);
        // In the gun's own space X runs along the barrel and Y across it, so the same limits hold
        // at any aim.
        var along = gun.Transform.InverseTransformPoint(hold);
        Assert.InRange(along.X, 0.1f, 0.4f);
        Assert.InRange(MathF.Abs(along.Y), 0f, 0.04f);
        // The near hand holds the trigger grip.
        var grip = player.FindChild("arm-front")!.FindChild("hand")!.Transform.TransformPoint(PlayerRig.HandGrip);
        Assert.True(Vec3.Distance(grip, gun.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void The_torso_offset_lays_the_guns_along_the_look()
    {
        var player = CastTemplates.Player();
        var shoot = player.Get<PlayerShoot>()!;
        var torso = shoot.spine.Transform;
        var target = torso.Position + new Vec3(3f, -2f, 0f);

        torso.LookAt(target, Vec3.UnitY);
        // The order counts: LookAt points the forward axis at the target, and the offset then
        // turns the right axis, along which the guns lie, onto that line.
        torso.Rotate(shoot.torsoBoneLookAtOffset);

        var along = Vec3.Normalize(target - torso.Position);
        Assert.True(Vec3.Distance(along, player.FindChild("SimpleGun")!.Transform.Right) < 1e-3f);
        // A torso rolled upside down would also pass the direction check, so its up side is
        // checked too.
        Assert.True(torso.Up.Y > 0f);
    }

    [Fact]
    public void Only_the_simple_gun_shows_before_the_firing_loop_picks_one()
    {
        var weapons = CastTemplates.Player().Get<PlayerShoot>()!.weapons;
        // Index 2 is the simple gun, the only one of the four that starts active.
        Assert.Equal([false, false, true, false], Enumerable.Range(0, 4).Select(i => weapons.GetChild(i).ActiveSelf));
    }
}
