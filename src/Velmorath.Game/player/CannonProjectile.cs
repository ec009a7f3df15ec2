using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Frame;

namespace Velmorath.Game.Players;

/// <summary>
/// The player's grenade: it follows its launch curve until it touches a depth row, then bursts there,
/// hurting that row's enemies within its reach and the fort if it came down close to it.
/// </summary>
public sealed class CannonProjectile : Behaviour
{
    public SceneObject? Shooters;
    public SceneObject? Walkers;

    /// <summary>The explosion; set in the template.</summary>
    public Template BigEffect = null!;

    public float horizontalVelocity;

    /// <summary>Coefficient of t² in the height; negative when the target lies below the launch point.</summary>
    public float downwardAcceleration;

    /// <summary>Unit direction in the ground plane.</summary>
    public Vec3 horizontalDirection;

    public Vec3 startPosition;
    public float speed = 1f;
    public float startTime;
    public float layer1BlastRadius = 1.2f;
    public float layer2BlastRadius = 0.7f;
    public float layer3BlastRadius = 0.5f;
    public float blastRadius;

    /// <summary>The launcher that threw it, and which of its throws.</summary>
    internal Shooter? firedBy;
    internal int shot;

    protected override void Start()
    {
        startTime = Time.Now;
        startPosition = Transform.Position;
        Shooters = Scene.Find("Shooters");
        Walkers = Scene.Find("Walkers");
    }

    protected override void Update()
    {
        var t = (Time.Now - startTime) * speed;
        Transform.Position = GrenadeFlight.Position(startPosition, horizontalDirection, horizontalVelocity, downwardAcceleration, t);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var row = Row(other.Object.Tag);
        if (row is null) return;
        var (drop, radius, scale, groups) = row.Value;
        blastRadius = radius;
        var b = Transform.Position;
        var blast = new Vec3(b.X, b.Y - drop, b.Z);
        // The rows are seen from the side, so a blast reaches half as far in height.
        foreach (var group in groups) BlastDamage.DamageWithin(group, blast, blastRadius, blastRadius * 0.5f, firedBy, shot);
        DamageFort(b.X);
        Destroy(Object);
        var effect = Instantiate(BigEffect, blast, Quaternion.Identity);
        effect.Transform.LocalScale = new Vec3(scale);
        CameraManager.Instance.TriggerBigShake();
    }

    /// <summary>
    /// By row: how far below the grenade the blast sits, its reach, the explosion's size and the groups whose
    /// children stand on the row (walkers keep to the nearest); none off the rows.
    /// </summary>
    private (float Drop, float Radius, float Scale, SceneObject?[] Groups)? Row(string tag) => tag switch
    {
        "Layer1" => (0.8f, layer1BlastRadius, 0.5f, [Walkers, BlastDamage.ShooterRow(Shooters, 0)]),
        "Layer2" => (0.5f, layer2BlastRadius, 0.4f, [BlastDamage.ShooterRow(Shooters, 1)]),
        "Layer3" => (0.3f, layer3BlastRadius, 0.3f, [BlastDamage.ShooterRow(Shooters, 2)]),
        _ => null,
    };

    /// <summary>Whether a grenade bursts on a collider tagged <paramref name="tag"/>: only the depth rows stop it.</summary>
    public static bool BurstsOn(string tag) => tag is "Layer1" or "Layer2" or "Layer3";

    /// <summary>What a grenade bursting at <paramref name="x"/> costs a fort standing at <paramref name="fortX"/>: the nearer, the more.</summary>
    public static float FortDamage(float x, float fortX)
    {
        var e = MathF.Abs(x - fortX);
        return e < 1f ? 10f : e < 1.5f ? 7f : e < 2f ? 5f : 0f;
    }

    private void DamageFort(float x)
    {
        if (!BattleEnd.BattleOn || Scene.Find("FortCollider") is not { } fort) return;
        var damage = FortDamage(x, fort.Transform.Position.X);
        if (damage > 0f && fort.Get<Destructable>() is { } wall) Shooter.Damage(firedBy, shot, wall, damage);
    }
}
