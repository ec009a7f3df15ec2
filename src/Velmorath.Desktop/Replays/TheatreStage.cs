using Velmorath.Engine;
using Velmorath.Game.Frame;
using Velmorath.Game.Loading;
using Velmorath.Game.Replays;

namespace Velmorath.Desktop;

/// <summary>
/// Plays a replay chosen from the list on the game's own runtime, and gives the runtime back as it was. While it
/// plays the battle reads the replay's stored settings and hears its advertisements, reports to stand-ins for the
/// analytics and the games service (a battle played again is no new battle of the player's), and the devices'
/// input goes to the window, not the battle.
/// </summary>
internal sealed class TheatreStage(Runtime runtime, SwitchedInput input)
{
    /// <summary>The frames the title is brought up in after a playback.</summary>
    private const float ComingUp = 1f / 30f;

    private Kept? _kept;

    /// <summary>The playback, while one is on.</summary>
    public PlaybackControl? Control { get; private set; }

    public void Enter(Replay replay)
    {
        var services = runtime.Services;
        var context = InterLevelManager.Instance;
        _kept ??= new Kept(runtime.Settings, input.Source, services.Ads, services.Analytics, services.Games, context.CurrentLevelType, context.CurrentLevel);
        services.Analytics = new FakeAnalytics();
        services.Games = new FakeGamesService();
        Control = new PlaybackControl(runtime, replay, input);
        Control.Begin();
        runtime.Log.Info($"theatre: playing {replay.LevelType} level {replay.Level} ({replay.Frames.Count} frames)");
    }

    /// <summary>Ends the playback and opens <paramref name="scene"/> at once, with the player's own settings, services and input back.</summary>
    public void Leave(string scene)
    {
        if (_kept is not { } kept) return;
        var services = runtime.Services;
        runtime.Settings = kept.Settings;
        (services.Ads, services.Analytics, services.Games) = (kept.Ads, kept.Analytics, kept.Games);
        var context = InterLevelManager.Instance;
        (context.CurrentLevelType, context.CurrentLevel) = (kept.Type, kept.Level);
        _kept = null;
        // Loaded before the playback counts as over, so the battle that goes away is not kept as the player's.
        if (runtime.SceneManager.Load(scene).Failed) throw new InvalidOperationException($"the scene '{scene}' could not be built");
        // The title comes up out of the dark while the list stands over it, where the window runs no frame of it:
        // it is brought up now, unseen and untouched.
        input.Source = new ScriptedInputSource();
        for (var t = 0f; t < StartLoader.FadeSeconds + ComingUp; t += ComingUp) runtime.Tick(ComingUp);
        input.Source = kept.Input;
        Control = null;
        runtime.Log.Info("theatre: playback left");
    }

    private sealed record Kept(
        IStoredSettings Settings, IInputSource Input, IAdMediation Ads, IAnalytics Analytics, IGamesService Games, InterLevelManager.LevelType Type, int Level);
}
