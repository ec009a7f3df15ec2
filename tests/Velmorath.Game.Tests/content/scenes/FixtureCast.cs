/*
 * Builds the cast that battle tests hand to ContentScenes.Register before they load a scene.
 * Create fills one BattleCast: walkers, effects and the cloud are templates whose lambdas add
 * components to the root they receive, while the player comes from a method that hangs a soldier
 * under the given post. Nothing is shared between calls, so each Create yields new templates.
 */
using Velmorath.Content;
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Scenes;

/// <summary>The smallest cast a battle scene accepts: plain templates with the behaviours the scene wires.</summary>
internal static class FixtureCast
{
    public static BattleCast Create() => new()
    {
        Walkers = [Walker("Raider"), Walker("Axeman")],
        SpecialWalkers = [Walker("Bomber")],
        BuildPlayer = Soldier,
        GroundHitEffect = Effect("Dust"),
        HumanHitEffect = Effect("Blood"),
        FeetEffect = Effect("Step"),
        FallEffect = Effect("Fall"),
        Clouds = [new Template("Cloud", _ => { })],
    };

    private static Template Walker(string name) => new(name, root =>
    {
        root.Add(new VillanWalk { speed = 1f });
        // Centre 0.8 with height 1.6 spans 0 to 1.6, so the box stands on the object's origin.
        root.Add(new BoxCollider { Center = new Vec3(0f, 0.8f, 0f), Size = new Vec3(0.6f, 1.6f, 0.4f) });
        root.Add(new Health { hitPoints = 2f });
        root.Add(new AnimateAndDie());
    });

    private static Template Effect(string name) => new(name, root =>
    {
        root.Add(new ParticleSystem { PlayOnAwake = false });
        root.Add(new PoolParticle());
    });

    private static SceneObject Soldier(SceneObject post)
    {
        var soldier = post.AddChild("khalsaSoldier");
        soldier.Add(new Animator());
        soldier.Add(new Player());
        soldier.Add(new Health { hitPoints = 5f });
        soldier.Add(new AnimateAndDie());
        soldier.Add(new BoxCollider { Center = new Vec3(0f, 0.8f, 0f), Size = new Vec3(0.6f, 1.6f, 0.4f) });
        var weapons = soldier.AddChild("weapons");
        Gun(weapons, "DoubleGun", new DoubleGun());
        Gun(weapons, "ShotGun", new ShotGun());
        Gun(weapons, "SimpleGun", new SimpleGun());
        Gun(weapons, "CannonShooter", new CannonShooter { clipSize = 1 });
        // Added last, as it takes the weapons node with its four guns already in place; the
        // soldier's own root serves as spine.
        soldier.Add(new PlayerShoot { weapons = weapons, spine = soldier });
        return soldier;
    }

    private static void Gun(SceneObject weapons, string name, Shooter gun)
    {
        var obj = weapons.AddChild(name);
        obj.AddChild("muzzle");
        obj.Add(gun);
    }
}
