using Velmorath.Content;
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Battle;

/// <summary>
/// A battle of the real content, run headless and played the way a player plays it: fingers on
/// the walkers' bodies through the camera, taps on the on-screen controls. What it reads back is what
/// shows on screen (banners, panel labels, buttons) or lies in the stored settings.
/// </summary>
internal sealed class PlayedBattle : IDisposable
{
    /// <summary>A coarse frame keeps a whole battle to a fraction of a second of test time.</summary>
    public const float Frame = 1f / 30f;

    /// <summary>The screen the battle is played on, in pixels.</summary>
    public static readonly Vec2 ScreenSize = new(1280, 720);

    private readonly SceneObject _walkers;
    private readonly HashSet<SceneObject> _arrived = new();
    private readonly HashSet<SceneObject> _fallen = new();
    private bool _fingerDown;
    private bool _liftedThisFrame;

    private PlayedBattle(GameHost host)
    {
        Host = host;
        _walkers = Find("Walkers");
    }

    private GameHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    /// <summary>The scripted devices: a pad's stick, and whether the player is on a pad.</summary>
    public ScriptedInputSource Devices => Host.Devices;

    public float Now => Host.Runtime.Time.Now;

    /// <summary>Walkers that have fallen since the battle began, seen frame by frame.</summary>
    public int Kills => _fallen.Count;

    /// <summary>Walkers that have come onto the field since the battle began.</summary>
    public int Arrivals => _arrived.Count;

    public IEnumerable<SceneObject> LivingWalkers =>
        _walkers.Transform.Children.Select(c => c.Object).Where(o => o.Get<Human>() is { alive: true });

    public IStoredSettings Settings => Host.Settings;

    public FakeAnalytics Analytics => Host.Analytics;

    /// <summary>The platform the battle asks to quit the program.</summary>
    public FakePlatform Platform => Host.Platform;

    /// <summary>The scene now playing.</summary>
    public string SceneName => Host.ActiveScene.Name;

    /// <summary>The player's soldier on the wall.</summary>
    public SceneObject Soldier => Find("khalsaSoldier");

    /// <summary>Keeps the soldier of <paramref name="scene"/> from firing, however he is touched: a battle nobody shoots in.</summary>
    public static void SilenceSoldier(Scene scene) => scene.Find("khalsaSoldier")!.Get<PlayerShoot>()!.Enabled = false;

    /// <summary>
    /// A battle of border level <paramref name="level"/>, its draws seeded by <paramref name="seed"/>; without
    /// <paramref name="settings"/>, those of a player who has just opened it.
    /// </summary>
    public static PlayedBattle Start(int level, IStoredSettings? settings = null, int seed = 1) =>
        StartOf(InterLevelManager.LevelType.BorderLevel, level, settings ?? OpenedUpTo(level), seed);

    /// <summary>
    /// A battle of level <paramref name="level"/> of <paramref name="type"/> in the scene that plays it, its draws
    /// seeded by <paramref name="seed"/>, with <paramref name="settings"/> (a fresh store when none are given);
    /// <paramref name="beforeLoad"/>, if given, sees the runtime before the battle's scene is loaded;
    /// <paramref name="wrapInput"/> puts a source of its own around the scripted fingers.
    /// </summary>
    public static PlayedBattle StartOf(
        InterLevelManager.LevelType type, int level, IStoredSettings? settings = null, int seed = 1, Action<Runtime>? beforeLoad = null,
        Func<IInputSource, IInputSource>? wrapInput = null)
    {
        settings ??= new MemoryStoredSettings();
        var host = new GameHost(_ => { }, new GameHostOptions { FrameTime = Frame, Settings = settings, Seed = seed, ScreenSize = ScreenSize, WrapInput = wrapInput });
        ContentScenes.Install(host.Runtime);
        InterLevelManager.Instance.CurrentLevelType = type;
        InterLevelManager.Instance.CurrentLevel = level;
        beforeLoad?.Invoke(host.Runtime);
        host.Load(InterLevelManager.Instance.getLevelName());
        return new PlayedBattle(host);
    }

    /// <summary>The battle now active on <paramref name="host"/>, reached as a player reaches it.</summary>
    public static PlayedBattle Over(GameHost host) => new(host);

    /// <summary>Stored settings of a player whose border progress has reached <paramref name="level"/> (the tutorial itself opens level 2).</summary>
    public static IStoredSettings OpenedUpTo(int level, IStoredSettings? settings = null)
    {
        settings ??= new MemoryStoredSettings();
        settings.SetInt("BorderLevel", level);
        return settings;
    }

    /// <summary>A border battle of <paramref name="level"/> for a player who has also stored <paramref name="items"/> (key, value).</summary>
    public static PlayedBattle StartWith(int level, params (string Key, int Value)[] items)
    {
        var settings = OpenedUpTo(level);
        foreach (var (key, value) in items) settings.SetInt(key, value);
        return Start(level, settings);
    }

    public void Dispose() => Host.Dispose();

    /// <summary>Runs frames without touching the screen; <paramref name="check"/>, if given, runs after each.</summary>
    public void Run(double seconds, Action? check = null)
    {
        Lift();
        for (var frames = FramesIn(seconds); frames > 0; frames--)
        {
            Step();
            check?.Invoke();
        }
    }

    /// <summary>Holds a finger on <paramref name="screenPoint"/> (pixels) for <paramref name="seconds"/>; <paramref name="check"/>, if given, runs after each frame.</summary>
    public void Hold(Vec2 screenPoint, double seconds, Action? check = null)
    {
        for (var frames = FramesIn(seconds); frames > 0; frames--)
        {
            Host.Touch(screenPoint);
            _fingerDown = true;
            Step();
            check?.Invoke();
        }
        Lift();
    }

    /// <summary>Moves the mouse, unpressed, to where <paramref name="world"/> shows on the screen, and runs a frame.</summary>
    public void PointAt(Vec3 world)
    {
        Lift();
        Host.MovePointer(ScreenPointOf(world));
        Step();
    }

    /// <summary>Runs frames without touching the screen until <paramref name="condition"/> holds; returns whether it did in time.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        Lift();
        for (var frames = FramesIn(maxSeconds); frames > 0; frames--)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>
    /// Keeps a finger on the living walker nearest the wall, moving with it, and lifts it while none is
    /// alive, until <paramref name="done"/> holds (tested after every frame); returns whether it did in time.
    /// </summary>
    public bool ShootWalkersUntil(Func<bool> done, double maxSeconds) => PlayUntil(NearestWalker, done, maxSeconds);

    /// <summary>
    /// As <see cref="ShootWalkersUntil"/>, where riflemen shoot back: a walker within reach of the wall comes first,
    /// then the rifleman showing highest (the one most out of his cover), then the walker nearest the wall.
    /// </summary>
    public bool ShootEnemiesUntil(Func<bool> done, double maxSeconds) =>
        PlayUntil(() => WalkerNearTheWall() ?? HighestShooter() ?? NearestWalker(), done, maxSeconds);

    /// <summary>The shooting villains alive on their posts, coming up or standing.</summary>
    public IEnumerable<SceneObject> LivingShooters =>
        Find("Shooters").Transform.Children.SelectMany(row => row.Children).Select(c => c.Object).Where(o => o.Get<Human>() is { alive: true });

    /// <summary>
    /// Before every frame asks <paramref name="finger"/> where a finger is on the screen (pixels; null: lifted),
    /// until <paramref name="done"/> holds (tested after every frame); returns whether it did in time.
    /// </summary>
    public bool PlayUntil(Func<Vec2?> finger, Func<bool> done, double maxSeconds)
    {
        for (var frames = FramesIn(maxSeconds); frames > 0; frames--)
        {
            if (done()) break;
            if (finger() is not { } point) Lift();
            // A finger lifted this frame comes down again on the next one.
            else if (!_liftedThisFrame)
            {
                Host.Touch(point);
                _fingerDown = true;
            }
            Step();
        }
        Lift();
        return done();
    }

    /// <summary>Shoots until every walker now on the field has fallen.</summary>
    public bool KillAllWalkers(double maxSeconds = 30) => ShootWalkersUntil(() => !LivingWalkers.Any(), maxSeconds);

    /// <summary>A first level freezes for its briefing two seconds in; the player reads it and starts.</summary>
    public void PastTheBriefing()
    {
        Assert.True(RunUntil(() => Find("IntroPanel").ActiveInHierarchy, maxSeconds: 3), "No briefing.");
        Tap("StartButton");
    }

    /// <summary>Shoots walkers until the end-of-battle panel comes up.</summary>
    public bool WinTheBattle(double maxSeconds = 120) => ShootWalkersUntil(() => PanelShown, maxSeconds);

    /// <summary>Presses and lifts a finger on an on-screen control, where the player sees it.</summary>
    public void Tap(string control) => TapAt(OnScreen(control));

    /// <summary>Presses and lifts a finger on <paramref name="control"/>'s middle line, <paramref name="across"/> of its width from its left.</summary>
    public void TapAt(string control, float across)
    {
        var rect = Find(control).Get<RectTransform>()!;
        var onScreen = rect.Canvas!.CanvasToScreen(rect.GetCanvasRect());
        TapAt(new Vec2(onScreen.X + onScreen.Width * across, onScreen.Center.Y));
    }

    private void TapAt(Vec2 onScreen)
    {
        if (_liftedThisFrame) Step();
        Host.Touch(onScreen);
        _fingerDown = true;
        Step();
        Lift();
        Step();
    }

    /// <summary>Taps a key; the frame after the one that sees it lets the weapon bar pick a change up.</summary>
    public void TapKey(Key key)
    {
        Host.PressKey(key);
        Host.ReleaseKey(key);
        Step();
        Step();
    }

    /// <summary>Holds <paramref name="keys"/> for <paramref name="seconds"/>, then lets them up and runs the frame that sees it.</summary>
    public void HoldKeys(double seconds, params Key[] keys)
    {
        foreach (var key in keys) Host.PressKey(key);
        Run(seconds);
        foreach (var key in keys) Host.ReleaseKey(key);
        Step();
    }

    /// <summary>The middle of an on-screen control, in pixels.</summary>
    public Vec2 OnScreen(string control)
    {
        var rect = Find(control).Get<RectTransform>()!;
        return rect.Canvas!.CanvasToScreen(rect.GetCanvasRect()).Center;
    }

    public bool PanelShown => Find("EndLevelPanel").ActiveInHierarchy;

    public string PanelText(string label) => Find(label).Get<Text>()!.Value;

    public void AssertPanel(string result)
    {
        Assert.True(PanelShown, "The end-of-battle panel is not shown.");
        Assert.Equal(result, PanelText("FailPassText"));
    }

    /// <summary>The texts of the notice banners now on screen.</summary>
    public IEnumerable<string> NoticesShown =>
        new[] { "PlainNotice", "ItemNotice" }
            .Select(Find)
            .Where(banner => banner.FindChild("Body")!.ActiveInHierarchy)
            .Select(banner => banner.FindChild("Body")!.FindChild("Text")!.Get<Text>()!.Value);

    public bool NoticeShowing(string text) => NoticesShown.Contains(text);

    public void AssertNotice(string text) =>
        Assert.True(NoticeShowing(text), $"\"{text}\" is not on screen; shown: [{string.Join(", ", NoticesShown.Select(n => $"\"{n}\""))}].");

    /// <summary>The label on a health bar: the hit points left.</summary>
    public string BarText(Func<HealthManager, UpdateHealthInUI> bar) =>
        bar(Find("Manager").Get<HealthManager>()!).healthBar!.FindChild("Text")!.Get<Text>()!.Value;

    public SceneObject Find(string name) => Host.Find(name) ?? throw new Xunit.Sdk.XunitException($"The battle has no '{name}'.");

    /// <summary>The supply packages lying on the field.</summary>
    public List<Drop> Packages => Host.ActiveScene.FindAll<Drop>();

    /// <summary>The player's grenade in flight, if any.</summary>
    public CannonProjectile? Grenade => Host.ActiveScene.FindFirst<CannonProjectile>();

    /// <summary>
    /// Touches <paramref name="target"/>'s body with the grenade launcher in hand and waits for the grenade to come
    /// down; returns where it last was before it burst.
    /// </summary>
    public Vec3 ThrowGrenadeAt(SceneObject target) => ThrowGrenadeAt(BodyOf(target));

    /// <summary>
    /// Touches the screen where <paramref name="world"/> shows with the grenade launcher in hand and waits for the
    /// grenade to come down; returns where it last was before it burst.
    /// </summary>
    public Vec3 ThrowGrenadeAt(Vec3 world)
    {
        CannonProjectile? grenade = null;
        var landedAt = Vec3.Zero;
        Hold(ScreenPointOf(world), seconds: 0.1);
        Assert.True(RunUntil(() =>
        {
            grenade ??= Grenade;
            if (grenade is { Object.IsDestroyed: false }) landedAt = grenade.Transform.Position;
            return grenade is { Object.IsDestroyed: true };
        }, maxSeconds: 5), "No grenade was thrown, or it never came down.");
        return landedAt;
    }

    /// <summary>
    /// A walker sent down every lane the opening wave left free, run until all of them strike the wall; in lane
    /// order, the comrades holding their fire meanwhile. <paramref name="tough"/> walkers outlast any blast and stand still there.
    /// </summary>
    public List<SceneObject> WalkersAtTheWall(bool tough = false)
    {
        var spawner = Find("WalkEnemySpawner").Get<WalkEnemySpawner>()!;
        Run(0.1);
        // Once the battle has sized it, the fort is made to outlast every blow of the crowd.
        Fort.hitPoints = 1e6f;
        spawner.spawnWalker(spawner.range, false);
        var walkers = LivingWalkers.OrderBy(w => w.Get<LaneRunner>()!.spawnIndex).ToList();
        Assert.Equal(spawner.range, walkers.Count);
        Find("AISoldier2DManager").Get<AIManager>()!.Hold = true;
        if (tough) foreach (var walker in walkers) walker.Get<Destructable>()!.hitPoints = 1e6f;
        Assert.True(RunUntil(() => walkers.All(w => w.Get<LaneRunner>()!.attacking), maxSeconds: 60), "Not every walker reached the wall.");
        // Standing still, they land no blow on the fort that a grenade's cost could be mistaken for.
        if (tough) foreach (var walker in walkers) walker.GetInChildren<Animator>()!.Speed = 0f;
        return walkers;
    }

    /// <summary>The x of the wall's face: the right edge of the fort's body.</summary>
    public float WallFaceX => Find("FortCollider").Get<BoxCollider>()!.Bounds.Max.X;

    /// <summary>A villain's grenade in flight, if any.</summary>
    public GrenadeProjectile? EnemyGrenade => Host.ActiveScene.FindFirst<GrenadeProjectile>();

    /// <summary>The shots now in flight.</summary>
    public List<SceneObject> Shots() => Host.ActiveScene.FindAllWithTag("Bullet");

    private Vec2? WalkerNearTheWall() =>
        LivingWalkers.Where(w => w.Transform.Position.X < 0f).OrderBy(w => w.Transform.Position.X).FirstOrDefault() is { } target ? ScreenPointOf(BodyOf(target)) : null;

    private Vec2? HighestShooter() =>
        LivingShooters.OrderByDescending(s => s.Get<BoxCollider>()!.Bounds.Max.Y).FirstOrDefault() is { } target ? ScreenPointOf(BodyOf(target)) : null;

    private Vec2? NearestWalker() =>
        LivingWalkers.OrderBy(w => w.Transform.Position.X).FirstOrDefault() is { } target ? ScreenPointOf(BodyOf(target)) : null;

    private void Lift()
    {
        if (!_fingerDown) return;
        Host.Release();
        _fingerDown = false;
        _liftedThisFrame = true;
    }

    /// <summary>Where <paramref name="world"/> shows on the screen, in pixels.</summary>
    public Vec2 ScreenPointOf(Vec3 world)
    {
        var screen = Camera.WorldToScreen(world);
        return new Vec2(screen.X, screen.Y);
    }

    public Camera Camera => Host.Runtime.MainCamera!;

    /// <summary>The fort's pool.</summary>
    public Health Fort => Find("FortCollider").Get<Health>()!;

    /// <summary>The middle of the walker's body as it stands on screen: the centre of the box shots meet.</summary>
    public static Vec3 BodyOf(SceneObject walker) => walker.Get<BoxCollider>()!.Bounds.Center;

    /// <summary>Whole frames covering <paramref name="seconds"/>; a count within rounding of a whole number is that number.</summary>
    private static int FramesIn(double seconds) => (int)Math.Ceiling(seconds / Frame - 1e-4);

    private void Step()
    {
        Host.Step();
        _liftedThisFrame = false;
        foreach (var child in _walkers.Transform.Children)
        {
            var walker = child.Object;
            _arrived.Add(walker);
            if (walker.Get<Human>() is { alive: false }) _fallen.Add(walker);
        }
    }
}
