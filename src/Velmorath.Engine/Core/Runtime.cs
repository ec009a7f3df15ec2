namespace Velmorath.Engine;

/// <summary>What a host hands the runtime: the outside world it plugs in.</summary>
public sealed record RuntimeSetup
{
    public int Seed { get; init; } = 1;
    public IStoredSettings? Settings { get; init; }
    public IAudioBackend? Audio { get; init; }
    public IInputSource? Input { get; init; }
    public Services? Services { get; init; }
    public IResourceSource? Resources { get; init; }

    /// <summary>A log made before the runtime, so what the host opened first (its log file, stored settings) logs into it.</summary>
    public Log? Log { get; init; }

    /// <summary>Tests let a failing callback fail the test; the program logs it and plays on.</summary>
    public bool RethrowCallbackErrors { get; init; }
}

/// <summary>
/// All engine state of one game: clock, random numbers, log, scene tree, physics, animation, sound,
/// input, UI and services. There is no static engine state but which runtime each thread or async flow
/// plays in, so hosts can run side by side.
/// </summary>
public sealed class Runtime
{
    // The one ambient pointer: each thread or async flow sees the runtime it made or last ticked, never another host's.
    private static readonly AsyncLocal<Runtime?> Ambient = new();

    private readonly List<SceneObject> _pendingObjects = new();
    private readonly List<Component> _pendingComponents = new();
    private readonly bool _rethrow;

    public Runtime(RuntimeSetup setup)
    {
        _rethrow = setup.RethrowCallbackErrors;
        Time = new GameTime();
        Rand = new Rand(setup.Seed);
        Log = setup.Log ?? new Log();
        FrameThread = new FrameThreadQueue();
        Scheduler = new Scheduler(this);
        Routines = new Routines(this);
        Behaviours = new Behaviours(this);
        Driver = new FrameDriver(this);
        Settings = setup.Settings ?? new MemoryStoredSettings();
        Services = setup.Services ?? new Services();
        Services.Bind(FrameThread);
        Audio = new AudioSystem(setup.Audio ?? new SilentAudioBackend());
        Resources = new Resources(this, setup.Resources);
        Input = new Input(setup.Input);
        Physics = new Physics(this);
        Animation = new AnimationSystem();
        Particles = new ParticleSystems(Physics);
        SortingLayers = new SortingLayers();
        EventSystem = new EventSystem(this);
        Persistent = new Scene("KeptAcrossLoads", this);
        Persistent.GoLive();
        SceneManager = new SceneManager(this);
        MakeCurrent();
    }

    /// <summary>The runtime this thread or async flow made, ticked or loaded a scene in last, or null when it has none.</summary>
    public static Runtime? Current => Ambient.Value;

    public GameTime Time { get; }
    public Rand Rand { get; }
    public Log Log { get; }
    public FrameThreadQueue FrameThread { get; }
    public Scheduler Scheduler { get; }
    public Routines Routines { get; }
    public Behaviours Behaviours { get; }
    public FrameDriver Driver { get; }
    /// <summary>The stored settings the game reads and writes; a host may put a scratch store over them for a while.</summary>
    public IStoredSettings Settings { get; set; }
    public Services Services { get; }
    public AudioSystem Audio { get; }
    public Resources Resources { get; }
    public Input Input { get; }
    public Physics Physics { get; }
    public AnimationSystem Animation { get; }
    public ParticleSystems Particles { get; }
    public SortingLayers SortingLayers { get; }
    public Cameras Cameras { get; } = new();
    public EventSystem EventSystem { get; }
    public SceneManager SceneManager { get; }

    /// <summary>What the game keeps one of per run or per scene, reached through <see cref="Current"/>.</summary>
    public Slots Slots { get; } = new();

    /// <summary>Holds the objects kept across scene loads; always live.</summary>
    public Scene Persistent { get; }

    public Scene ActiveScene => SceneManager.ActiveScene;

    /// <summary>The camera tagged "MainCamera", else the first enabled camera.</summary>
    public Camera? MainCamera => Camera.FindMain(this);

    /// <summary>
    /// Runs one frame of <paramref name="realDelta"/> real seconds. NaN and negative lengths count as 0,
    /// and a frame longer than <see cref="GameTime.MaxFrameAdvance"/> (+∞ included) counts as that.
    /// </summary>
    public void Tick(float realDelta)
    {
        MakeCurrent();
        Driver.Tick(realDelta);
        if (FrameEnded is { } ended) Guard(ended, null);
    }

    /// <summary>Makes this the runtime that <see cref="Current"/> gives on this thread or async flow.</summary>
    public void MakeCurrent()
    {
        // Setting an async-local copies the flow's context; most frames find it set already.
        if (Ambient.Value != this) Ambient.Value = this;
    }

    /// <summary>Raised after each frame's last step, for observers of whole frames (a recorder).</summary>
    public event Action? FrameEnded;

    /// <summary>
    /// Marks <paramref name="target"/> for destruction at the end of this frame, or after <paramref name="delay"/> seconds
    /// of game time. A negative delay counts as 0; NaN or an infinity throws <see cref="ArgumentOutOfRangeException"/>.
    /// </summary>
    public void Destroy(SceneObject? target, float delay = 0f)
    {
        delay = GameSeconds.Span(delay, nameof(delay));
        if (!target.Exists()) return;
        if (delay > 0f)
        {
            Scheduler.AddDestroy(target!, delay);
            return;
        }
        if (target!.PendingDestroy) return;
        target.PendingDestroy = true;
        _pendingObjects.Add(target);
    }

    public void Destroy(Component? target)
    {
        if (!target.Exists()) return;
        _pendingComponents.Add(target!);
    }

    /// <summary>Moves a root object into the kept scene so the next scene load leaves it alone.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj;
        while (root.Parent is not null) root = root.Parent;
        if (root.Scene == Persistent) return;
        root.Scene?.RemoveRootLink(root);
        root.SetSceneRecursive(Persistent);
        Persistent.AddRootLink(root);
        root.Refresh();
    }

    internal void FlushDestroyed()
    {
        // Teardown hooks may destroy more; keep going until nothing is pending.
        while (_pendingObjects.Count > 0 || _pendingComponents.Count > 0)
        {
            for (var i = 0; i < _pendingComponents.Count; i++) DestroyComponentNow(_pendingComponents[i]);
            _pendingComponents.Clear();
            var i2 = 0;
            while (i2 < _pendingObjects.Count) DestroyNow(_pendingObjects[i2++]);
            _pendingObjects.Clear();
        }
    }

    /// <summary>Tears a subtree down now: disable hooks, then destroy hooks, then it leaves the tree.</summary>
    internal void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        MarkTeardown(obj);
        RunDisable(obj);
        RunDetach(obj);
        obj.Transform.DetachLinks();
        MarkDestroyed(obj);
    }

    private static void MarkTeardown(SceneObject obj)
    {
        obj.PendingTeardown = true;
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) MarkTeardown(children[i].Object);
    }

    private static void RunDisable(SceneObject obj)
    {
        for (var i = 0; i < obj.Components.Count; i++) obj.RefreshComponent(obj.Components[i]);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) RunDisable(children[i].Object);
    }

    private void RunDetach(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.Life != LifeState.Attached) continue;
            if (c is Behaviour b) Guard(b, static x => x.OnDestroy());
            c.OnDetach();
            c.Life = LifeState.Destroyed;
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) RunDetach(children[i].Object);
    }

    private static void MarkDestroyed(SceneObject obj)
    {
        obj.IsDestroyed = true;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++) components[i].Life = LifeState.Destroyed;
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) MarkDestroyed(children[i].Object);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.Life == LifeState.Destroyed) return;
        if (c.LiveEnabled)
        {
            c.LiveEnabled = false;
            c.OnDisableHook();
        }
        if (c.Life == LifeState.Attached)
        {
            if (c is Behaviour b) Guard(b, static x => x.OnDestroy());
            c.OnDetach();
        }
        c.Life = LifeState.Destroyed;
        c.Object.RemoveComponent(c);
    }

    internal void Guard(Action action, Behaviour? owner)
    {
        try
        {
            action();
        }
        catch (Exception ex) when (!_rethrow)
        {
            Report(ex, owner);
        }
    }

    internal bool Guard(Func<bool> func, Behaviour? owner, bool fallback)
    {
        try
        {
            return func();
        }
        catch (Exception ex) when (!_rethrow)
        {
            Report(ex, owner);
            return fallback;
        }
    }

    internal void Guard<T>(T target, Action<T> moment) where T : Behaviour
    {
        try
        {
            moment(target);
        }
        catch (Exception ex) when (!_rethrow)
        {
            Report(ex, target);
        }
    }

    internal void Guard<TState>(Behaviour target, TState state, Action<Behaviour, TState> call)
    {
        try
        {
            call(target, state);
        }
        catch (Exception ex) when (!_rethrow)
        {
            Report(ex, target);
        }
    }

    private void Report(Exception ex, Behaviour? owner)
    {
        var where = owner is null ? "" : $" in {owner.GetType().Name} on '{owner.Object.Name}'";
        Log.Error($"unhandled {ex.GetType().Name}{where}: {ex.Message}\n{ex.StackTrace}");
    }
}
