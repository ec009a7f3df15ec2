namespace Velmorath.Engine;

/// <summary>
/// Position, rotation and scale of a scene object, local to its parent, with ordered children.
/// World values are cached and recomputed lazily; a change marks the subtree stale.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new(2);
    private Vec3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vec3 _localScale = Vec3.One;
    private Vec3 _position;
    private Quaternion _rotation = Quaternion.Identity;
    private Vec3 _lossyScale = Vec3.One;
    private bool _stale;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? Object.Scene?.RootIndex(Object) ?? 0;

    public Vec3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkStale(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkStale(); }
    }

    public Vec3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkStale(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (applied z, then x, then y), each in [0, 360).</summary>
    public Vec3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vec3 Position
    {
        get { Clean(); return _position; }
        set
        {
            if (Parent is null) LocalPosition = value;
            else LocalPosition = Parent.InverseTransformPoint(value);
        }
    }

    public Quaternion Rotation
    {
        get { Clean(); return _rotation; }
        set
        {
            if (Parent is null) LocalRotation = value;
            else LocalRotation = Quaternion.Inverse(Parent.Rotation) * value;
        }
    }

    public Vec3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>World scale, ignoring any skew from rotated parents.</summary>
    public Vec3 LossyScale
    {
        get { Clean(); return _lossyScale; }
    }

    public Vec3 Forward => Vec3.Transform(Vec3.UnitZ, Rotation);

    public Vec3 Right => Vec3.Transform(Vec3.UnitX, Rotation);

    public Vec3 Up => Vec3.Transform(Vec3.UnitY, Rotation);

    public Vec3 TransformPoint(Vec3 local)
    {
        Clean();
        return _position + Vec3.Transform(local * _lossyScale, _rotation);
    }

    public Vec3 InverseTransformPoint(Vec3 world)
    {
        Clean();
        var local = Vec3.Transform(world - _position, Quaternion.Inverse(_rotation));
        return new Vec3(
            _lossyScale.X == 0 ? 0 : local.X / _lossyScale.X,
            _lossyScale.Y == 0 ? 0 : local.Y / _lossyScale.Y,
            _lossyScale.Z == 0 ? 0 : local.Z / _lossyScale.Z);
    }

    public Vec3 TransformDirection(Vec3 local) => Vec3.Transform(local, Rotation);

    /// <summary>Rotates by Euler angles in degrees, in local space.</summary>
    public void Rotate(Vec3 eulerDegrees) => LocalRotation = _localRotation * Rotations.Euler(eulerDegrees);

    /// <summary>Turns the object so that its forward (+z) axis points at <paramref name="target"/>.</summary>
    public void LookAt(Vec3 target) => LookAt(target, Vec3.UnitY);

    public void LookAt(Vec3 target, Vec3 worldUp)
    {
        var forward = target - Position;
        if (forward.LengthSquared() < 1e-12f) return;
        Rotation = Rotations.LookRotation(Vec3.Normalize(forward), worldUp);
    }

    /// <summary>The direct child named <paramref name="name"/>, if any.</summary>
    public Transform? Find(string name)
    {
        foreach (var c in _children)
            if (c.Object.Name == name) return c;
        return null;
    }

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (null: a root of its scene). Joining a live
    /// scene wakes the subtree; a change of the active hierarchy runs enable and disable hooks.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Object.Name}' cannot become a child of its own descendant.");
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        var scene = Object.Scene;
        DetachLinks();
        if (parent is not null)
        {
            Parent = parent;
            parent._children.Add(this);
            if (parent.Object.Scene != scene) Object.SetSceneRecursive(parent.Object.Scene);
        }
        else
        {
            scene?.AddRootLink(Object);
        }
        if (worldPositionStays)
        {
            Position = pos;
            Rotation = rot;
            var parentScale = parent?.LossyScale ?? Vec3.One;
            LocalScale = new Vec3(
                parentScale.X == 0 ? scale.X : scale.X / parentScale.X,
                parentScale.Y == 0 ? scale.Y : scale.Y / parentScale.Y,
                parentScale.Z == 0 ? scale.Z : scale.Z / parentScale.Z);
        }
        else
        {
            MarkStale();
        }
        Object.Refresh();
    }

    /// <summary>Moves this object before its siblings, so it is drawn first, behind them. Only a child has siblings to go before.</summary>
    public void SetAsFirstSibling()
    {
        if (Parent is null) throw new InvalidOperationException($"'{Object.Name}' is a root; only a child can be moved before its siblings.");
        Parent._children.Remove(this);
        Parent._children.Insert(0, this);
    }

    public void SetPositionAndRotation(Vec3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    internal void DetachLinks()
    {
        if (Parent is not null)
        {
            Parent._children.Remove(this);
            Parent = null;
        }
        else
        {
            Object.Scene?.RemoveRootLink(Object);
        }
        MarkStale();
    }

    /// <summary>Links a detached tree under <paramref name="parent"/> without waking it.</summary>
    internal void LinkUnder(Transform parent)
    {
        Parent = parent;
        parent._children.Add(this);
        MarkStale();
    }

    private void MarkStale()
    {
        // A stale node's subtree is already stale: reading any descendant cleans its ancestors first.
        if (_stale) return;
        _stale = true;
        foreach (var c in _children) c.MarkStale();
    }

    private void Clean()
    {
        if (!_stale) return;
        if (Parent is null)
        {
            _position = _localPosition;
            _rotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            Parent.Clean();
            _rotation = Quaternion.Normalize(Parent._rotation * _localRotation);
            _lossyScale = Parent._lossyScale * _localScale;
            _position = Parent._position + Vec3.Transform(_localPosition * Parent._lossyScale, Parent._rotation);
        }
        _stale = false;
    }
}
