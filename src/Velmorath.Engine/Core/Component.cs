namespace Velmorath.Engine;

/// <summary>
/// Anything attached to a scene object. The core drives every component through four engine hooks
/// (attach, enable, disable, detach); <see cref="Behaviour"/> turns them into the game-facing moments.
/// </summary>
public abstract class Component
{
    private SceneObject? _object;
    private bool _enabled = true;

    internal LifeState Life { get; set; } = LifeState.Created;

    /// <summary>True while the component's enable hook has run and its disable hook has not.</summary>
    internal bool LiveEnabled { get; set; }

    public SceneObject Object => _object ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    public Transform Transform => Object.Transform;

    /// <summary>The runtime of the scene this component lives in; only valid once the object is in a live scene.</summary>
    public Runtime Runtime => Object.Runtime ?? throw new InvalidOperationException($"{GetType().Name} on '{Object.Name}' is not in a live scene.");

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            _object?.RefreshComponent(this);
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy of a live scene.</summary>
    public bool IsActiveAndEnabled => LiveEnabled;

    public bool IsDestroyed => Life == LifeState.Destroyed;

    public T? Get<T>() where T : class => _object?.Get<T>();

    internal void Bind(SceneObject owner) => _object = owner;

    /// <summary>Called once when the component first lives in an active object of a live scene.</summary>
    protected internal virtual void OnAttach() { }

    /// <summary>Called each time the component becomes enabled and active in a live scene.</summary>
    protected internal virtual void OnEnableHook() { }

    /// <summary>Called each time the component stops being enabled and active.</summary>
    protected internal virtual void OnDisableHook() { }

    /// <summary>Called once when the component (or its object) is destroyed, after it was attached.</summary>
    protected internal virtual void OnDetach() { }
}

internal enum LifeState
{
    Created,
    Attached,
    Destroyed,
}
