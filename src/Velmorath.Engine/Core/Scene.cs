namespace Velmorath.Engine;

/// <summary>
/// A tree of scene objects. A scene being built (a load in progress) is not live: its objects
/// hold their components asleep until the scene is activated.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(string name, Runtime runtime)
    {
        Name = name;
        Runtime = runtime;
    }

    public string Name { get; }

    public Runtime Runtime { get; }

    public bool IsLive { get; private set; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Creates an object at the root of the scene, or under <paramref name="parent"/>.</summary>
    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(name);
        if (parent is not null) obj.Transform.SetParent(parent.Transform, worldPositionStays: false);
        else AddRoot(obj);
        return obj;
    }

    /// <summary>Adds a detached tree as a root of this scene; in a live scene it wakes at once.</summary>
    public void AddRoot(SceneObject obj)
    {
        if (obj.Scene is not null || obj.Parent is not null)
            throw new InvalidOperationException($"'{obj.Name}' already belongs to a tree.");
        obj.SetSceneRecursive(this);
        _roots.Add(obj);
        obj.Refresh();
    }

    /// <summary>
    /// Builds a fresh copy of <paramref name="template"/> at a world position and rotation, under
    /// <paramref name="parent"/> or at the root. Every behaviour of the copy wakes once the whole tree is built.
    /// </summary>
    public SceneObject Instantiate(Template template, Vec3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var obj = template.Build();
        if (parent is not null)
        {
            obj.SetSceneRecursive(parent.Scene);
            obj.Transform.LinkUnder(parent.Transform);
        }
        else
        {
            obj.SetSceneRecursive(this);
            _roots.Add(obj);
        }
        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation;
        obj.Refresh();
        return obj;
    }

    /// <summary>The first object named <paramref name="name"/>, depth first from the roots in order; kept objects are searched last.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var root in _roots)
        {
            if (root.IsDestroyed) continue;
            if (root.Name == name) return root;
            if (root.FindChild(name) is { } found) return found;
        }
        return this == Runtime.ActiveScene && this != Runtime.Persistent ? Runtime.Persistent.Find(name) : null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        // Walked without a closure: the program looks up its camera this way every frame.
        foreach (var root in _roots)
            if (FindTagged(root, tag) is { } found) return found;
        return this == Runtime.ActiveScene && this != Runtime.Persistent ? Runtime.Persistent.FindWithTag(tag) : null;
    }

    private static SceneObject? FindTagged(SceneObject obj, string tag)
    {
        if (obj.IsDestroyed) return null;
        if (obj.Tag == tag) return obj;
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (FindTagged(children[i].Object, tag) is { } found) return found;
        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        Walk(o =>
        {
            if (o.Tag == tag) list.Add(o);
        });
        return list;
    }

    /// <summary>Every live component of kind <typeparamref name="T"/>, on active and inactive objects, in tree order.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        Walk(o => o.GetAll(list));
        return list;
    }

    public T? FindFirst<T>() where T : class
    {
        T? found = null;
        Walk(o => found ??= o.Get<T>());
        return found;
    }

    /// <summary>Visits every object depth first (the kept objects too, when this is the active scene).</summary>
    public void Walk(Action<SceneObject> visit)
    {
        foreach (var root in _roots) WalkTree(root, visit);
        if (this == Runtime.ActiveScene && this != Runtime.Persistent) Runtime.Persistent.Walk(visit);
    }

    private static void WalkTree(SceneObject obj, Action<SceneObject> visit)
    {
        if (obj.IsDestroyed) return;
        visit(obj);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) WalkTree(children[i].Object, visit);
    }

    internal int RootIndex(SceneObject obj) => _roots.IndexOf(obj);

    internal void AddRootLink(SceneObject obj) => _roots.Add(obj);

    internal void RemoveRootLink(SceneObject obj) => _roots.Remove(obj);

    /// <summary>Makes the scene live: every object wakes (awake, enable) in tree order.</summary>
    internal void GoLive()
    {
        if (IsLive) return;
        IsLive = true;
        for (var i = 0; i < _roots.Count; i++) _roots[i].Refresh();
    }

    /// <summary>Tears down every object of the scene, as if each root were destroyed this instant.</summary>
    internal void Unload()
    {
        for (var i = _roots.Count - 1; i >= 0; i--) Runtime.DestroyNow(_roots[i]);
        _roots.Clear();
        IsLive = false;
        Runtime.Slots.Release(this);
    }
}
