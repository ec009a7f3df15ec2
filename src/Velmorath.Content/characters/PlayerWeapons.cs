using Velmorath.Engine;
using Velmorath.Game.Players;

namespace Velmorath.Content;

/// <summary>
/// The player's four weapons under "weapons", in the order the firing loop indexes them: double gun, shotgun,
/// simple gun, grenade launcher. Each gun's art hangs at its trigger grip with a "muzzle" at the barrel's end.
/// Only the simple gun starts shown: the firing loop shows the selected one.
/// </summary>
internal static class PlayerWeapons
{
    /// <summary>Above the far arm and torso, below the near arm and hand.</summary>
    public const int GunOrder = 8;

    private static readonly Vec3 GrenadeFireHeight = new(0f, 0.3f, 0f);

    public static SceneObject Build(SceneObject hand, float level)
    {
        var weapons = Rig.Marker(hand, "weapons", PlayerRig.HandGrip, level);
        var doubleGun = Gun(weapons, "DoubleGun", "double-gun", new Vec2(1f, 0.64f));
        doubleGun.Object.Add(new DoubleGun { projectile = Shots.Double, sounds = [SoundBank.ShotDouble, SoundBank.Reload], clipSize = 4, muzzle = doubleGun.Muzzle });
        Effects.AddMuzzleSparks(doubleGun.Muzzle);

        var shotGun = Gun(weapons, "ShotGun", "shotgun", new Vec2(1f, 0.611f));
        shotGun.Object.Add(new ShotGun { projectile = Shots.Pellet, sounds = [SoundBank.ShotShotgun, SoundBank.Reload], clipSize = 4, muzzle = shotGun.Muzzle });
        Effects.AddMuzzleSparks(shotGun.Muzzle);

        var simpleGun = Gun(weapons, "SimpleGun", "simple-gun", new Vec2(1f, 0.644f));
        simpleGun.Object.Add(new SimpleGun { projectile = Shots.Simple, sounds = [SoundBank.ShotSimple, SoundBank.Reload], clipSize = 4, muzzle = simpleGun.Muzzle });
        // The simple gun has no particles of its own, so it shows this flash, turned with the barrel.
        Effects.AddMuzzleFlash(simpleGun.Muzzle);

        var launcher = Rig.Marker(weapons, PlayerRig.LauncherName, Vec3.Zero);
        var grenadeArt = ArtCatalog.Embedded.Sprite("characters/player/grenade");
        Rig.Part(launcher, "grenade", grenadeArt, Vec3.Zero, Characters.PlayerSortingLayer, GunOrder + 3);
        var throwPoint = Rig.Marker(launcher, "muzzle", Vec3.Zero);
        // One grenade a throw; the throw refills the clip. The grenade leaves from the hand and arrives a little
        // above the touched point, so it meets a walker's body rather than slipping under it.
        launcher.Add(new CannonShooter
        {
            clipSize = 1,
            sounds = [SoundBank.GrenadeThrow, SoundBank.Reload],
            muzzle = throwPoint,
            FirePosition = throwPoint,
            cannonball = Grenades.Cannonball,
            GrenadeFireHeight = GrenadeFireHeight,
        });

        doubleGun.Object.SetActive(false);
        shotGun.Object.SetActive(false);
        launcher.SetActive(false);
        return weapons;
    }

    private static (SceneObject Object, SceneObject Muzzle) Gun(SceneObject weapons, string name, string art, Vec2 muzzle)
    {
        var sprite = ArtCatalog.Embedded.Sprite("characters/player/" + art);
        var gun = Rig.Part(weapons, name, sprite, Vec3.Zero, Characters.PlayerSortingLayer, GunOrder);
        return (gun, Rig.Marker(gun, "muzzle", Rig.Joint(sprite, muzzle)));
    }
}
