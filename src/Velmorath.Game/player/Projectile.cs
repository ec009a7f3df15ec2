using Velmorath.Engine;

namespace Velmorath.Game;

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
    }

    protected override void Update()
    {
    }

    protected override void OnTriggerEnter(Collider other)
    {
    }
}
