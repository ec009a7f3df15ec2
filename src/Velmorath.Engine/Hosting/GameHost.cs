namespace Velmorath.Engine;

/// <summary>
/// The headless host: the real runtime and frame driver with a fixed frame time, a seeded random
/// source, in-memory settings, scriptable services and scripted touch and key input. Callback errors fail
/// the caller instead of being logged.
/// </summary>
public sealed class GameHost : IDisposable
{
    // A frame count within this fraction of a whole number is taken as that number, so 1 s at 1/60 s is 60 frames.
    private const double FrameRounding = 1e-4;

    private readonly ScriptedInputSource _input;
    private bool _disposed;

    public GameHost(Action<SceneManager> registerScenes, GameHostOptions? options = null)
    {
        options ??= new GameHostOptions();
        FrameTime = options.FrameTime;
        _input = new ScriptedInputSource { ScreenSize = options.ScreenSize };
        Services = new Services
        {
            Ads = Ads,
            Analytics = Analytics,
            Games = Games,
            Push = Push,
            Platform = Platform,
            Identifiers = options.ServiceIdentifiers,
        };
        Runtime = new Runtime(new RuntimeSetup
        {
            Seed = options.Seed,
            Settings = options.Settings ?? new MemoryStoredSettings(),
            Input = options.WrapInput?.Invoke(_input) ?? _input,
            Services = Services,
            RethrowCallbackErrors = true,
        });
        registerScenes(Runtime.SceneManager);
    }

    public Runtime Runtime { get; }

    /// <summary>Real seconds of each frame this host runs.</summary>
    public float FrameTime { get; set; }

    public Log Log => Runtime.Log;

    public IStoredSettings Settings => Runtime.Settings;

    public Services Services { get; }

    public FakeAdMediation Ads { get; } = new();

    public FakeAnalytics Analytics { get; } = new();

    public FakeGamesService Games { get; } = new();

    public FakePushMessaging Push { get; } = new();

    public FakePlatform Platform { get; } = new();

    public Scene ActiveScene => Runtime.ActiveScene;

    /// <summary>Builds and activates a registered scene now.</summary>
    public SceneLoad Load(string sceneName) => Runtime.SceneManager.Load(sceneName);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Tick(FrameTime);
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of frame time have passed; returns the frames run.</summary>
    public int RunFor(double seconds)
    {
        var frames = FramesFor(seconds);
        Step(frames);
        return frames;
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds (tested before the first frame and after
    /// each), for at most <paramref name="maxSeconds"/> of frame time; returns whether it held.
    /// </summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        var frames = FramesFor(maxSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Runtime.Tick(FrameTime);
        }
        return condition();
    }

    /// <summary>Puts a finger down at a screen point (pixels, y up), or moves it there; the next frame sees it.</summary>
    public void Touch(Vec2 screenPoint)
    {
        // Like the program's mouse: the finger is touch 0 and also holds "Fire1" and moves the pointer.
        if (_input.IsDown()) _input.Move(screenPoint);
        else _input.Press(screenPoint);
        _input.Fire1 = true;
        _input.Pointer = screenPoint;
    }

    /// <summary>Moves the pointer (the mouse) to a screen point without pressing; the next frame sees it there.</summary>
    public void MovePointer(Vec2 screenPoint) => _input.Pointer = screenPoint;

    /// <summary>Touches the screen where the main camera shows <paramref name="worldPoint"/>.</summary>
    public void TouchWorld(Vec3 worldPoint)
    {
        var camera = Runtime.MainCamera ?? throw new InvalidOperationException("The active scene has no camera to touch through.");
        var screen = camera.WorldToScreen(worldPoint);
        Touch(new Vec2(screen.X, screen.Y));
    }

    /// <summary>Lifts the finger; the next frame sees the touch end.</summary>
    public void Release()
    {
        if (_input.IsDown()) _input.Release();
        _input.Fire1 = false;
    }

    /// <summary>Puts a key down; the next frame sees it pressed.</summary>
    public void PressKey(Key key) => _input.PressKey(key);

    /// <summary>The scripted devices under the runtime's input, for a pad's stick and the like.</summary>
    public ScriptedInputSource Devices => _input;

    /// <summary>Lets a key up; a press the frames have not seen yet still shows in the next one.</summary>
    public void ReleaseKey(Key key) => _input.ReleaseKey(key);

    /// <summary>The first object of that name in the active scene, then among the kept objects.</summary>
    public SceneObject? Find(string name) => Runtime.ActiveScene.Find(name);

    /// <summary>Tears down the active scene and the kept objects, so their OnDisable and OnDestroy run.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Runtime.SceneManager.UnloadAll();
    }

    /// <summary>
    /// The whole frames that cover <paramref name="seconds"/>. A span that is not finite, or a frame time that
    /// is not a finite number above zero, would mean frames without end and throws <see cref="ArgumentOutOfRangeException"/>.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Usage", "CA2208", Justification = "The frame time is the host's option, named as its options give it.")]
    private int FramesFor(double seconds)
    {
        if (!double.IsFinite(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a span of frame time must be a finite number of seconds");
        if (!float.IsFinite(FrameTime) || FrameTime <= 0f) throw new ArgumentOutOfRangeException(nameof(FrameTime), FrameTime, "running for a span needs a frame time above zero");
        return Math.Max(0, (int)Math.Ceiling(seconds / FrameTime - FrameRounding));
    }
}
