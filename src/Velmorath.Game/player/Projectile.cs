using Velmorath.Engine;
using Velmorath.Game.Core;

namespace Velmorath.Game.Players;

/// <summary>A straight shot: it flies along its forward axis, grows with depth and damages what it touches.</summary>
public sealed class Projectile : Behaviour
{
    public float speed;
    public float timeToLive;
    public float damage;
    public bool orthoview = true;

    /// <summary>Scale added per unit of depth.</summary>
    public float scaleFactor = 0.1f;

    public float rotationAmount = 5f;

    /// <summary>The normalised aim; the flight follows the forward axis.</summary>
    public Vec3 direction;

    /// <summary>The player's weapon that fired it, and which of its shots; none for anyone else's.</summary>
    internal Shooter? firedBy;
    internal int shot;

    internal Vec3 startScale;
    internal BoxCollider? boxCollider;
    internal Vec3 colliderSize;

    public float Speed
    {
        get => speed;
        set => speed = value;
    }

    protected override void Start()
    {
        Destroy(Object, timeToLive);
        startScale = Transform.LocalScale;
        boxCollider = Object.Get<BoxCollider>();
        colliderSize = boxCollider?.Size ?? Vec3.Zero;
    }

    protected override void Update()
    {
        Transform.Position += Transform.Forward * (speed * Time.Delta);
        if (!orthoview || Transform.LocalScale.X <= 0f) return;
        // Farther rows are drawn larger on the side view, while the hit box keeps its world size.
        var grown = startScale + new Vec3(scaleFactor * Transform.Position.Z);
        Transform.LocalScale = grown;
        if (boxCollider is not null && grown.X > 0f) boxCollider.Size = colliderSize * (startScale.X / grown.X);
    }

    /// <summary>Damages what it touches while the battle is on; the shot flies on, and its <see cref="Bullet"/> removes it.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (BattleEnd.BattleOn && other.Object.Get<Destructable>() is { } target) Shooter.Damage(firedBy, shot, target, damage);
    }
}
