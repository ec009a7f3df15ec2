namespace Velmorath.Engine;

/// <summary>
/// Base of the physics shapes. A collider takes part in the physics world (trigger entries, ray casts)
/// only while it is enabled on an active object of a live scene.
/// </summary>
public abstract class Collider : Component
{
    private Physics? _world;
    private bool _hasPrevious;
    private string? _layerName;
    private int _layerIndex;

    /// <summary>A trigger reports entries instead of being solid; a pair needs at least one trigger to report anything.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The collider's world-aligned box, as it stands now.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Renewed each time the collider joins the world, so pairs from an earlier stay never match again.</summary>
    internal int PairId { get; private set; }

    /// <summary>The box taken at the start of the current step.</summary>
    internal Bounds StepBox { get; private set; }

    /// <summary>The box's centre at the previous step; the current centre for a collider on its first step.</summary>
    internal Vec3 StepFrom { get; private set; }

    /// <summary>The x interval swept by the box during the current step.</summary>
    internal float SweepMinX { get; private set; }

    internal float SweepMaxX { get; private set; }

    internal void Join(int pairId)
    {
        PairId = pairId;
        _hasPrevious = false;
    }

    /// <summary>Takes this step's box; the last step's box becomes the start of the sweep.</summary>
    internal void BeginStep()
    {
        var box = Bounds;
        StepFrom = _hasPrevious ? StepBox.Center : box.Center;
        StepBox = box;
        _hasPrevious = true;
        var half = box.Extents.X;
        SweepMinX = MathF.Min(box.Center.X, StepFrom.X) - half;
        SweepMaxX = MathF.Max(box.Center.X, StepFrom.X) + half;
    }

    /// <summary>The object's layer as an index; re-resolved only when the object's layer string changes.</summary>
    internal int LayerIndex(PhysicsLayers layers)
    {
        var name = Object.Layer;
        if (!ReferenceEquals(name, _layerName))
        {
            _layerIndex = layers.IndexOf(name);
            _layerName = name;
        }
        return _layerIndex;
    }

    protected internal sealed override void OnEnableHook()
    {
        // Kept, because by the time the disable hook runs the object may already have left its scene.
        _world = Runtime.Physics;
        _world.Add(this);
    }

    // Destruction runs the disable hook before detaching, so leaving the world here covers it too.
    protected internal sealed override void OnDisableHook()
    {
        _world?.Remove(this);
        _world = null;
    }
}
