namespace Velmorath.Engine;

/// <summary>
/// Registered scenes, the active scene and the loads waiting to replace it.
/// <para>
/// Timeline of a load asked for in frame F (during that frame, or after it and before the next tick):
/// one build step runs at step 2 of each frame from F+1 on, so the current scene keeps running and
/// drawing meanwhile; a build that yields n times completes at frame F+1+n (a one-piece build at F+1).
/// At step 2 of the first frame in which the build is complete and <see cref="SceneLoad.AllowActivation"/>
/// is true — the completing frame itself when it is already allowed — the current scene is torn down
/// (OnDisable, OnDestroy), the new one goes live (Awake, OnEnable in tree order) and becomes active,
/// and its behaviours start at step 3 of that same frame. Kept objects stay.
/// </para>
/// <para>
/// Loads run one at a time in the order asked for: a load asked for while another is pending waits
/// until that one has activated or failed, and begins building in the frame after.
/// </para>
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime _runtime;
    private readonly Dictionary<string, Func<Scene, IEnumerable<float>>> _builders = new(StringComparer.Ordinal);
    private readonly List<string> _names = new();
    private readonly Queue<SceneLoad> _pending = new();

    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
        ActiveScene = new Scene("Empty", runtime);
        ActiveScene.GoLive();
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>The registered scene names, in the order they were registered.</summary>
    public IReadOnlyList<string> SceneNames => _names;

    /// <summary>The scene that the load now waiting (the oldest, when several wait) brings, or null when none waits.</summary>
    public string? Loading => _pending.Count > 0 ? _pending.Peek().SceneName : null;

    /// <summary>Raised after a scene has gone live and become the active scene.</summary>
    public event Action<Scene>? SceneActivated;

    /// <summary>Raised as a load is asked for, with the scene it brings, so a host can start making what that scene needs.</summary>
    public event Action<string>? LoadRequested;

    /// <summary>
    /// The host's say on activation: a built and allowed load still waits while this gives false for its
    /// scene (the host is still making what the scene needs); null lets every load in.
    /// </summary>
    public Func<string, bool>? HostReady { get; set; }

    /// <summary>Registers a scene whose whole build runs in one frame.</summary>
    public void Register(string name, Action<Scene> build) => Register(name, scene => BuildAtOnce(scene, build));

    /// <summary>
    /// Registers a scene built in steps: the builder fills the scene and yields its progress (0 to 1)
    /// after each piece of work; the next piece runs a frame later. It ends after its last piece.
    /// </summary>
    public void Register(string name, Func<Scene, IEnumerable<float>> buildSteps)
    {
        if (!_builders.TryAdd(name, buildSteps)) throw new ArgumentException($"A scene named '{name}' is already registered.", nameof(name));
        _names.Add(name);
    }

    /// <summary>Starts loading a scene over the coming frames; an unknown name gives a failed load and changes nothing.</summary>
    public SceneLoad LoadAsync(string name)
    {
        if (!_builders.TryGetValue(name, out var build)) return Unknown(name);
        var load = new SceneLoad(name, new Scene(name, _runtime), build, _runtime.Time.FrameCount);
        _pending.Enqueue(load);
        if (LoadRequested is { } requested) _runtime.Guard(() => requested(name), null);
        return load;
    }

    /// <summary>Builds a scene and activates it now, for hosts between frames; queued loads stay queued.</summary>
    public SceneLoad Load(string name)
    {
        var load = BuildNow(name);
        if (!load.Failed) Activate(load);
        return load;
    }

    /// <summary>
    /// Builds a scene now and activates it at step 2 of the next frame, after the loads already queued: as a load built
    /// beforehand activates, so the scene's first frame is the one that brought it, as in a run that loaded it so.
    /// </summary>
    public SceneLoad LoadBuilt(string name)
    {
        var load = BuildNow(name);
        if (!load.Failed) _pending.Enqueue(load);
        return load;
    }

    private SceneLoad BuildNow(string name)
    {
        if (!_builders.TryGetValue(name, out var build)) return Unknown(name);
        _runtime.MakeCurrent();
        var load = new SceneLoad(name, new Scene(name, _runtime), build, _runtime.Time.FrameCount);
        while (!load.IsBuilt && !load.Failed) load.Step(_runtime);
        return load;
    }

    /// <summary>Step 2 of a frame: one build step of the oldest pending load, and its activation once ready and allowed.</summary>
    internal void Advance()
    {
        if (_pending.Count == 0) return;
        var load = _pending.Peek();
        if (load.RequestedFrame >= _runtime.Time.FrameCount) return;
        if (!load.IsBuilt) load.Step(_runtime);
        if (load.Failed)
        {
            _pending.Dequeue();
            return;
        }
        if (!load.IsBuilt || !load.AllowActivation || HostReady?.Invoke(load.SceneName) == false) return;
        _pending.Dequeue();
        Activate(load);
    }

    /// <summary>Tears down the active scene and the kept objects, dropping pending loads: the host is closing.</summary>
    internal void UnloadAll()
    {
        _pending.Clear();
        ActiveScene.Unload();
        _runtime.Persistent.Unload();
    }

    private void Activate(SceneLoad load)
    {
        var scene = load.Scene!;
        ActiveScene.Unload();
        ActiveScene = scene;
        scene.GoLive();
        load.Finish();
        _runtime.Log.Info($"scene '{scene.Name}' is active");
        if (SceneActivated is { } activated) _runtime.Guard(() => activated(scene), null);
    }

    private SceneLoad Unknown(string name)
    {
        _runtime.Log.Error($"no scene named '{name}' is registered; '{ActiveScene.Name}' keeps running");
        return SceneLoad.Failure(name);
    }

    private static IEnumerable<float> BuildAtOnce(Scene scene, Action<Scene> build)
    {
        build(scene);
        yield break;
    }
}
