using Velmorath.Content;
using Velmorath.Engine;
using Velmorath.Game.Tests.Battle;

namespace Velmorath.Game.Tests.Scenes;

/// <summary>
/// The game as a player launches it, run headless on the real content: the first scene of the build, then
/// presses where the screens show their buttons and keys, read back from what the screens show.
/// </summary>
internal sealed class MenuWalk : IDisposable
{
    private readonly GameHost _host;

    /// <summary>The first scene, over a store holding <paramref name="stored"/> (key, value); a fresh store without.</summary>
    public MenuWalk(params (string Key, int Value)[] stored)
        : this(Holding(stored))
    {
    }

    /// <summary>The first scene of a build whose outside pages are <paramref name="pages"/> (name, address), over a fresh store.</summary>
    public MenuWalk(IReadOnlyDictionary<string, string> pages)
        : this(new MemoryStoredSettings(), pages)
    {
    }

    /// <summary>The first scene, over <paramref name="settings"/>.</summary>
    public MenuWalk(IStoredSettings settings, IReadOnlyDictionary<string, string>? pages = null)
    {
        _host = new GameHost(_ => { }, new GameHostOptions
        {
            FrameTime = PlayedBattle.Frame,
            Settings = settings,
            ScreenSize = PlayedBattle.ScreenSize,
            ServiceIdentifiers = new ServiceSettings { PageAddresses = pages ?? new Dictionary<string, string>() },
        });
        ContentScenes.Install(_host.Runtime);
        _host.Load(ContentScenes.FirstScene);
    }

    public string Scene => _host.ActiveScene.Name;

    public FakePlatform Platform => _host.Platform;

    public FakeGamesService Games => _host.Games;

    public IStoredSettings Settings => _host.Settings;

    public InterLevelManager Context => InterLevelManager.Instance;

    /// <summary>Runs until <paramref name="scene"/> is the active scene, as long as a loading screen may take.</summary>
    public void ArriveAt(string scene) =>
        Assert.True(_host.RunUntil(() => Scene == scene, maxSeconds: 6), $"'{scene}' did not come; '{Scene}' is active.");

    /// <summary>From the first scene to the level selection of the type behind the title's sign <paramref name="sign"/>.</summary>
    public void ChooseType(string sign)
    {
        ArriveAt("FrontPlay");
        Tap(sign);
        ArriveAt("Buttons");
    }

    public SceneObject Find(string name) => _host.Find(name) ?? throw new Xunit.Sdk.XunitException($"'{Scene}' has no '{name}'.");

    public Button ButtonOf(string name) => Find(name).Get<Button>()!;

    public bool Shown(string name) => Find(name).ActiveInHierarchy;

    /// <summary>Whether <paramref name="panel"/> stands on a shown, tinted picture over its whole canvas (itself or an ancestor).</summary>
    public bool Dimmed(string panel) => PanelLook.Dimmed(Find(panel));

    /// <summary>Presses and lifts a finger in the middle of <paramref name="widget"/>, where the player sees it.</summary>
    public void Tap(string widget) => TapAt(widget, 0.5f);

    /// <summary>Presses and lifts a finger on <paramref name="widget"/>'s middle line, <paramref name="across"/> of its width from its left.</summary>
    public void TapAt(string widget, float across)
    {
        var rect = Find(widget).Get<RectTransform>()!;
        var onScreen = rect.Canvas!.CanvasToScreen(rect.GetCanvasRect());
        _host.Touch(new Vec2(onScreen.X + onScreen.Width * across, onScreen.Center.Y));
        _host.Step();
        _host.Release();
        _host.Step();
    }

    /// <summary>
    /// Presses <paramref name="widget"/> at the first of <paramref name="fractions"/> of its width, moves the finger
    /// through the others a frame each, then lifts it; <paramref name="whileHeld"/> looks on just before the lift.
    /// </summary>
    public void Drag(string widget, float[] fractions, Action? whileHeld = null)
    {
        var rect = Find(widget).Get<RectTransform>()!;
        var onScreen = rect.Canvas!.CanvasToScreen(rect.GetCanvasRect());
        foreach (var f in fractions)
        {
            _host.Touch(new Vec2(onScreen.X + onScreen.Width * f, onScreen.Center.Y));
            _host.Step();
        }
        whileHeld?.Invoke();
        _host.Release();
        _host.Step();
    }

    public void TapKey(Key key)
    {
        _host.PressKey(key);
        _host.ReleaseKey(key);
        _host.Step();
    }

    public void Run(double seconds) => _host.RunFor(seconds);

    /// <summary>The numbers of the level buttons of "Buttons" that can be pressed.</summary>
    public int[] OpenDays => Enumerable.Range(1, 6).Where(day => ButtonOf($"Day{day}Button").Interactable).ToArray();

    /// <summary>The numbers of the level buttons marked as the next to play.</summary>
    public int[] MarkedDays => Enumerable.Range(1, 6)
        .Where(day => Find($"Day{day}").Get<Animator>()!.GetCurrentState().Name == ButtonLevelManager.CurrentLevelState).ToArray();

    /// <summary>The mission line on screen.</summary>
    public string Mission => Find("MissionText").Transform.Children.Select(c => c.Object).Single(o => o.ActiveSelf).Get<Text>()!.Value;

    /// <summary>The battle now on screen, played on from here.</summary>
    public PlayedBattle Battle() => PlayedBattle.Over(_host);

    public void Dispose() => _host.Dispose();

    private static MemoryStoredSettings Holding((string Key, int Value)[] stored)
    {
        var settings = new MemoryStoredSettings();
        foreach (var (key, value) in stored) settings.SetInt(key, value);
        return settings;
    }
}
