using Velmorath.Engine;
using Velmorath.Game.Frame;
using Velmorath.Game.Loading;

namespace Velmorath.Content;

/// <summary>
/// After a while with no input on the title, a battle the player has opened is played by the built-in player
/// under a "Press any key" line; any input, or the battle's end, goes back to the title. The show plays over a
/// scratch copy of the stored settings, so it keeps no progress, score or stock, and over stand-ins for the
/// advertisements, analytics and games service, so it shows no advertisement and reports nothing: nobody played it.
/// </summary>
public sealed class AttractMode : Behaviour
{
    /// <summary>Seconds of no input on the title before the show starts.</summary>
    public const float IdleTime = 30f;

    public const string Prompt = "Press any key";

    /// <summary>Over every canvas of the game, the loading screen's too.</summary>
    private const int LineSortingOrder = 200;

    private AutoplayInput _input = null!;
    private SceneObject _line = null!;
    private double _idleSince;
    private IStoredSettings? _stored;
    private (IAdMediation Ads, IAnalytics Analytics, IGamesService Games) _outside;
    private (InterLevelManager.LevelType Type, int Level) _chosenBefore;
    private bool _autoplayBefore;

    /// <summary>The shown battle's end panel, found once per scene: the show looks for it every frame.</summary>
    private (Scene? Scene, SceneObject? Panel) _endPanel;

    /// <summary>Whether a battle is being played for show, until the title it gives way to is back.</summary>
    public bool Showing { get; private set; }

    /// <summary>Puts the attract mode on <paramref name="runtime"/>, where <paramref name="input"/> is the input the runtime samples.</summary>
    public static AttractMode Install(Runtime runtime, AutoplayInput input)
    {
        var root = runtime.ActiveScene.Create("AttractMode");
        runtime.KeepAcrossLoads(root);
        root.Add(new Canvas { SortingOrder = LineSortingOrder });
        var line = Widgets.Place(root, "PressAnyKey", Widgets.Bottom, new Vec2(0f, 60f), new Vec2(600f, 60f));
        Widgets.Label(line, Prompt, 40f, Widgets.Parchment, outline: true);
        line.SetActive(false);
        var mode = root.Add(new AttractMode());
        mode._input = input;
        mode._line = line;
        return mode;
    }

    protected override void Update()
    {
        if (_stored is not null)
        {
            if (_endPanel.Scene != Scene) _endPanel = (Scene, Scene.Find("EndLevelPanel"));
            if (_input.PersonActed || _endPanel.Panel is { ActiveInHierarchy: true }) Stop();
            return;
        }
        if (Showing)
        {
            if (Scene.Name != SceneNames.FrontPlay) return;
            Showing = false;
        }
        if (Scene.Name != SceneNames.FrontPlay || _input.PersonActed) _idleSince = Time.RealNow;
        else if (Time.RealNow - _idleSince >= IdleTime) Begin();
    }

    private void Begin()
    {
        if (AttractBattle.Choose(Settings, Rand) is not { } battle)
        {
            _idleSince = Time.RealNow;
            return;
        }
        var context = InterLevelManager.Instance;
        _chosenBefore = (context.CurrentLevelType, context.CurrentLevel);
        Showing = true;
        _stored = Settings;
        Runtime.Settings = new ScratchSettings(_stored);
        var services = Runtime.Services;
        _outside = (services.Ads, services.Analytics, services.Games);
        services.Ads = new FakeAdMediation();
        services.Analytics = new FakeAnalytics();
        services.Games = new FakeGamesService();
        context.CurrentLevelType = battle.Type;
        context.CurrentLevel = battle.Day;
        _autoplayBefore = _input.Playing;
        _input.Playing = true;
        // A key pressed to leave the show must not also pause or steer the battle.
        _input.DevicesWatchedOnly = true;
        _line.SetActive(true);
        SceneManager.LoadAsync(context.getLevelName());
    }

    private void Stop()
    {
        Runtime.Settings = _stored!;
        _stored = null;
        var services = Runtime.Services;
        (services.Ads, services.Analytics, services.Games) = _outside;
        var context = InterLevelManager.Instance;
        (context.CurrentLevelType, context.CurrentLevel) = _chosenBefore;
        _input.Playing = _autoplayBefore;
        _input.DevicesWatchedOnly = false;
        _line.SetActive(false);
        _idleSince = Time.RealNow;
        SceneManager.LoadAsync(SceneNames.FrontPlay);
    }
}
