namespace Velmorath.Engine;

/// <summary>
/// The physics world of a runtime: bodies moved each fixed step, trigger entries between colliders,
/// ray casts, and layers by name with a collision matrix.
/// </summary>
public sealed class Physics
{
    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << PhysicsLayers.IgnoreRaycast);

    private readonly List<Rigidbody> _bodies = new();
    private readonly PhysicsLayers _layers = new();
    private readonly TriggerContacts _contacts;

    internal Physics(Runtime runtime) => _contacts = new TriggerContacts(runtime, _layers);

    public Vec3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>The index (0..31) of a layer name; a name not seen before takes the lowest free index.</summary>
    public int LayerIndex(string name) => _layers.IndexOf(name);

    /// <summary>A layer mask with the bits of the named layers set.</summary>
    public int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names) mask |= 1 << _layers.IndexOf(name);
        return mask;
    }

    /// <summary>Sets whether colliders on layers <paramref name="a"/> and <paramref name="b"/> report trigger entries; all pairs do at first.</summary>
    public void SetLayerCollision(string a, string b, bool collide) => _layers.SetCollide(_layers.IndexOf(a), _layers.IndexOf(b), collide);

    public bool LayersCollide(string a, string b) => _layers.Collide(_layers.IndexOf(a), _layers.IndexOf(b));

    /// <summary>
    /// The nearest collider (triggers included) that the ray enters within <paramref name="maxDistance"/>,
    /// among those on the layers of <paramref name="layerMask"/>. A box holding the origin is not hit.
    /// </summary>
    public bool Raycast(Vec3 origin, Vec3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        hit = default;
        var length = direction.Length();
        if (!(length > 0f) || float.IsInfinity(length)) return false;
        var dir = direction / length;
        var nearest = maxDistance;
        var found = false;
        var colliders = _contacts.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if ((layerMask & (1 << c.LayerIndex(_layers))) == 0) continue;
            var box = c.Bounds;
            if (!Bounds.Slab(origin, dir, box.Min, box.Max, out var enter, out _, out var axis)) continue;
            if (enter < 0f || enter > nearest) continue;
            nearest = enter;
            found = true;
            hit = new RaycastHit(origin + dir * enter, c, enter, FaceNormal(axis, dir));
        }
        return found;
    }

    internal void Add(Collider collider) => _contacts.Add(collider);

    internal void Remove(Collider collider) => _contacts.Remove(collider);

    internal void Add(Rigidbody body) => _bodies.Add(body);

    internal void Remove(Rigidbody body) => _bodies.Remove(body);

    /// <summary>One fixed step: integrate the bodies, then raise trigger entries.</summary>
    internal void Simulate(float dt)
    {
        var gravity = Gravity;
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].Integrate(gravity, dt);
        _contacts.Step();
    }

    private static Vec3 FaceNormal(int axis, Vec3 dir) => axis switch
    {
        0 => new Vec3(-MathF.Sign(dir.X), 0f, 0f),
        1 => new Vec3(0f, -MathF.Sign(dir.Y), 0f),
        _ => new Vec3(0f, 0f, -MathF.Sign(dir.Z)),
    };
}
