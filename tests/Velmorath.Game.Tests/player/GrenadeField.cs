using Velmorath.Engine;

namespace Velmorath.Game.Tests.PlayerAndWeapons;

/// <summary>
/// The smallest ground a grenade bursts on: "Walkers", "Shooters" with one group per row, "FortCollider"
/// and the camera's shake, each enemy a body whose hit box sits on a child of its own.
/// </summary>
internal sealed class GrenadeField
{
    public const float Frame = 0.02f;

    public static readonly Template Explosion = new("BigEffect", _ => { });

    public static readonly Template Grenade = new("cannonball", root =>
    {
        root.Add(new BoxCollider { IsTrigger = true, Size = new Vec3(0.2f, 0.2f, 0.2f) });
        root.Add(new CannonProjectile { BigEffect = Explosion });
    });

    public readonly Runtime Rt = GameWorld.New();
    public readonly SceneObject Walkers;
    public readonly SceneObject[] ShooterRows = new SceneObject[3];
    public readonly CameraManager Camera;
    public RecordingTarget? Fort;

    public GrenadeField()
    {
        var scene = Rt.ActiveScene;
        Camera = scene.Create("Main Camera").Add(new CameraManager());
        Walkers = scene.Create("Walkers");
        var shooters = scene.Create("Shooters");
        for (var i = 0; i < ShooterRows.Length; i++) ShooterRows[i] = shooters.AddChild("Row" + i);
    }

    public void AddFort(float x)
    {
        var fort = Rt.ActiveScene.Create("FortCollider");
        fort.Transform.Position = new Vec3(x, -20f, 0f);
        Fort = fort.Add(new RecordingTarget());
    }

    /// <summary>An enemy standing at <paramref name="at"/> in <paramref name="group"/>, hit through the box on its child.</summary>
    public RecordingTarget Enemy(SceneObject group, Vec3 at)
    {
        var enemy = group.AddChild("enemy");
        enemy.Transform.Position = at;
        var body = enemy.AddChild("body");
        body.Add(new BoxCollider { Size = new Vec3(0.05f, 0.05f, 0.05f) });
        return body.Add(new RecordingTarget());
    }

    /// <summary>A grenade hanging still at <paramref name="at"/>.</summary>
    public SceneObject Throw(Vec3 at)
    {
        var grenade = Rt.ActiveScene.Instantiate(Grenade, at, Quaternion.Identity);
        Rt.Tick(Frame);
        return grenade;
    }

    /// <summary>A ground box tagged <paramref name="tag"/> comes up around the grenade.</summary>
    public void Touch(SceneObject grenade, string tag)
    {
        var ground = Rt.ActiveScene.Create("ground");
        ground.Tag = tag;
        ground.Transform.Position = grenade.Transform.Position;
        ground.Add(new BoxCollider { Size = new Vec3(1f, 1f, 1f) });
        Rt.Tick(Frame);
    }

    public SceneObject? Blast() => Rt.ActiveScene.Find(Explosion.Name);
}
