using System.Diagnostics.CodeAnalysis;

namespace Velmorath.Engine;

/// <summary>
/// Game logic attached to a scene object. The engine calls the moments below; a behaviour overrides
/// only the ones it needs, and the frame driver calls only the overridden per-frame moments.
/// </summary>
/// <remarks>
/// The moments overridden and the animation events' methods are found by reflection on the behaviour's type,
/// so a trimmed build keeps every method of every behaviour type.
/// </remarks>
[DynamicallyAccessedMembers(Reflected)]
public abstract class Behaviour : Component
{
    /// <summary>What the engine looks up on a behaviour's type, and a trimmed build must keep.</summary>
    internal const DynamicallyAccessedMemberTypes Reflected = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    /// <summary>This behaviour's type, as the engine reflects on it.</summary>
    [DynamicallyAccessedMembers(Reflected)]
    internal Type ReflectedType => GetType();

    internal bool Started { get; set; }

    /// <summary>Index in the runtime's behaviour tables, or -1.</summary>
    internal int SlotUpdate { get; set; } = -1;
    internal int SlotLateUpdate { get; set; } = -1;
    internal int SlotFixedUpdate { get; set; } = -1;

    protected GameTime Time => Runtime.Time;
    protected Rand Rand => Runtime.Rand;
    protected Log Log => Runtime.Log;
    protected Input Input => Runtime.Input;
    protected Physics Physics => Runtime.Physics;
    protected Scene Scene => Runtime.ActiveScene;
    protected SceneManager SceneManager => Runtime.SceneManager;
    protected Resources Resources => Runtime.Resources;
    protected IStoredSettings Settings => Runtime.Settings;

    /// <summary>Once, when the object first becomes active in a live scene; before anything else.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Each time the behaviour becomes enabled on an active object.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Once, before the behaviour's first frame.</summary>
    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void FixedUpdate() { }

    /// <summary>Another collider began to overlap a trigger of this object (or this object's trigger entered it).</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// Calls <paramref name="method"/> once after <paramref name="delay"/> seconds of game time; fires even if the object
    /// is deactivated meanwhile. A negative delay counts as 0; NaN or an infinity throws <see cref="ArgumentOutOfRangeException"/>.
    /// </summary>
    public void Invoke(Action method, float delay) =>
        Runtime.Scheduler.Add(this, method, GameSeconds.Span(delay, nameof(delay)), period: -1f);

    /// <summary>
    /// Calls <paramref name="method"/> after <paramref name="delay"/> seconds and then every <paramref name="period"/> seconds
    /// (a period of 0 or less: every frame). A negative delay counts as 0; NaN or an infinity in either throws
    /// <see cref="ArgumentOutOfRangeException"/>.
    /// </summary>
    public void InvokeRepeating(Action method, float delay, float period) =>
        Runtime.Scheduler.Add(this, method, GameSeconds.Span(delay, nameof(delay)), GameSeconds.Span(period, nameof(period)));

    /// <summary>Cancels every pending delayed and repeating call of this behaviour.</summary>
    public void CancelInvoke() => Runtime.Scheduler.Cancel(this, null);

    /// <summary>Cancels the pending calls of this behaviour to <paramref name="method"/>.</summary>
    public void CancelInvoke(Action method) => Runtime.Scheduler.Cancel(this, method);

    public bool IsInvoking(Action method) => Runtime.Scheduler.IsPending(this, method);

    /// <summary>Runs <paramref name="routine"/> up to its first wait now, then resumes it as each wait falls due.</summary>
    public RoutineHandle StartRoutine(IEnumerator<Wait> routine) => Runtime.Routines.Start(this, routine);

    public void StopRoutine(RoutineHandle? handle) => Runtime.Routines.Stop(handle);

    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    public SceneObject Instantiate(Template template, Vec3 position, Quaternion rotation, SceneObject? parent = null) =>
        Runtime.ActiveScene.Instantiate(template, position, rotation, parent);

    public void Destroy(SceneObject? target, float delay = 0f) => Runtime.Destroy(target, delay);

    public void Destroy(Component? target) => Runtime.Destroy(target);

    protected internal sealed override void OnAttach()
    {
        Runtime.Behaviours.Register(this);
        Awake();
    }

    protected internal sealed override void OnEnableHook() => OnEnable();

    protected internal sealed override void OnDisableHook() => OnDisable();

    protected internal sealed override void OnDetach()
    {
        Runtime.Behaviours.Unregister(this);
        Runtime.Scheduler.Cancel(this, null);
        Runtime.Routines.StopAll(this);
    }
}
