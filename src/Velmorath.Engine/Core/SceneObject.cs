namespace Velmorath.Engine;

/// <summary>
/// A named node of the scene tree. An object built outside a live scene (a template's tree, a scene
/// still loading) holds its components without running them; they wake when the tree goes live.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;

    public SceneObject(string name)
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer, by name.</summary>
    public string Layer { get; set; } = "Default";

    public Transform Transform { get; }

    /// <summary>The scene whose tree holds this object; null for a detached tree.</summary>
    public Scene? Scene { get; internal set; }

    public Runtime? Runtime => Scene is { IsLive: true } s ? s.Runtime : null;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; private set; } = true;

    public bool IsDestroyed { get; internal set; }

    internal bool PendingDestroy { get; set; }

    public IReadOnlyList<Component> Components => _components;

    public SceneObject? Parent => Transform.Parent?.Object;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        Refresh();
    }

    /// <summary>Creates a child object at the end of this object's children.</summary>
    public SceneObject AddChild(string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(Transform, worldPositionStays: false);
        return child;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches <paramref name="component"/>; designer values set in its initializer are in place before it wakes.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Bind(this);
        _components.Add(component);
        RefreshComponent(component);
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && c.Life != LifeState.Destroyed) return t;
        return null;
    }

    public void GetAll<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
            if (c is T t && c.Life != LifeState.Destroyed) into.Add(t);
    }

    public List<T> GetAll<T>() where T : class
    {
        var list = new List<T>();
        GetAll(list);
        return list;
    }

    /// <summary>On this object, else on the nearest ancestor.</summary>
    public T? GetInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.Object.Get<T>() is { } found) return found;
        return null;
    }

    /// <summary>On this object, else on the first descendant, depth first in child order.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        if (Get<T>() is { } own) return own;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].Object.GetInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = true) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        GetAll(into);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (includeInactive || children[i].Object.ActiveSelf) children[i].Object.CollectInChildren(into, includeInactive);
    }

    /// <summary>The first descendant named <paramref name="name"/>, depth first, each child tested before its own children.</summary>
    public SceneObject? FindChild(string name)
    {
        // Indexed, not foreach: enumerating the read-only view would allocate on every search.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].Object;
            if (child.Name == name) return child;
            if (child.FindChild(name) is { } found) return found;
        }
        return null;
    }

    public SceneObject GetChild(int index) => Transform.GetChild(index).Object;

    public int ChildCount => Transform.ChildCount;

    public override string ToString() => Name;

    /// <summary>Recomputes the active flag of this subtree and runs the lifecycle hooks its change calls for.</summary>
    internal void Refresh()
    {
        var parentActive = Transform.Parent?.Object.ActiveInHierarchy ?? true;
        ActiveInHierarchy = _activeSelf && parentActive;
        // Components are walked by index: a hook may add components or children while we go.
        for (var i = 0; i < _components.Count; i++) RefreshComponent(_components[i]);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].Object.Refresh();
    }

    internal void RefreshComponent(Component c)
    {
        if (c.Life == LifeState.Destroyed) return;
        var live = Scene is { IsLive: true } && !IsDestroyed;
        if (live && ActiveInHierarchy && c.Life == LifeState.Created)
        {
            c.Life = LifeState.Attached;
            c.OnAttach();
        }
        var shouldRun = live && ActiveInHierarchy && c.Enabled && c.Life == LifeState.Attached && !PendingTeardown;
        if (shouldRun == c.LiveEnabled) return;
        c.LiveEnabled = shouldRun;
        if (shouldRun) c.OnEnableHook();
        else c.OnDisableHook();
    }

    /// <summary>Set while the object is being torn down, so hooks cannot re-enable it.</summary>
    internal bool PendingTeardown { get; set; }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].Object.SetSceneRecursive(scene);
    }
}
