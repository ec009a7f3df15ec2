using Velmorath.Engine;
using Velmorath.Game.Allies;

namespace Velmorath.Content;

/// <summary>
/// The player's comrades on the wall: his body under a turban of their own, a bayoneted rifle
/// "AISoldier_Gun" in the near hand, its "muzzle" where their bullets start, with the flash as its first
/// child. They lean over the parapet aiming down at the field and do not turn to aim: their bullets fly
/// from the muzzle to the walker picked for them.
/// </summary>
internal static class WallSoldier
{
    public const string GunName = "AISoldier_Gun";

    /// <summary>Quick enough to meet a running walker where he was aimed at, within a stride.</summary>
    public const float BulletSpeed = 24f;

    /// <summary>The sorting order a soldier's unit gives up per place he stands behind the player, so each draws wholly behind the one before.</summary>
    private const int OrdersPerPlace = 20;

    private static readonly Lazy<AnimatorController> Controller = new(WallSoldierController.Build);

    /// <summary>The two comrades, the first standing nearest the player; each one's turban is his own.</summary>
    public static IReadOnlyList<Template> Templates { get; } =
    [
        For("AISoldier1", "characters/ally/head-1", place: 1),
        For("AISoldier2", "characters/ally/head-2", place: 2),
    ];

    private static Template For(string name, string head, int place) => new(name, root => Build(root, ArtCatalog.Embedded.Sprite(head), -OrdersPerPlace * place));

    private static void Build(SceneObject root, Sprite head, int groupOrder)
    {
        // His bullets take his layer: on the defenders' they pass through the wall, the player and each other.
        root.Layer = BattleLayout.DefendersLayer;
        var aim = WallSoldierClips.Aim;
        var (torso, hand) = SoldierPuppet.Build(root, aim, head, groupOrder);
        var muzzle = Rifle(hand, aim.Weapons);
        root.Add(new Animator { Controller = Controller.Value });
        root.Add(new AudioSource { PlayOnAwake = false });
        root.Add(new SoldierShooter
        {
            projectile = Shots.Volley,
            BulletStart = muzzle,
            bulletSpeed = BulletSpeed,
            Model3D = false,
            spine = torso,
            torsoBoneLookAtOffset = PlayerBuilder.TorsoLookOffset,
            shootRotationDamping = PlayerBuilder.TurnDamping,
            gunSound = SoundBank.ShotRifle,
            reloadSound = SoundBank.Bolt,
        });
    }

    /// <summary>The rifle in the hand, level with the torso like the player's guns; returns its muzzle.</summary>
    private static SceneObject Rifle(SceneObject hand, float level)
    {
        var art = ArtCatalog.Embedded.Sprite("characters/ally/rifle");
        var weapons = Rig.Marker(hand, "weapons", PlayerRig.HandGrip, level);
        var gun = Rig.Part(weapons, GunName, art, Vec3.Zero, Characters.PlayerSortingLayer, PlayerWeapons.GunOrder);
        var muzzle = Rig.Marker(gun, "muzzle", Rig.Joint(art, new Vec2(0.885f, 0.656f)));
        Effects.AddMuzzleFlash(muzzle);
        return muzzle;
    }
}
