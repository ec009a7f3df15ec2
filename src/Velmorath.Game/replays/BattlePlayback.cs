using Velmorath.Engine;
using Velmorath.Game.Flow;
using Velmorath.Game.Frame;
using Velmorath.Game.Progress;

namespace Velmorath.Game.Replays;

/// <summary>
/// Plays a recorded battle again on a runtime made for it: its input is the replay's
/// (<see cref="ReplayInputSource"/>) and its stored settings those the battle started with
/// (<see cref="SettingsOf"/>), and its advertisements do what the recorded ones did
/// (<see cref="ReplayAdMediation"/>, which takes the runtime's ad service's place). <see cref="Begin"/> opens the
/// battle's level as the recording did; each <see cref="Step"/> runs the next frame for its recorded time.
/// </summary>
public sealed class BattlePlayback
{
    private readonly Runtime runtime;
    private readonly Replay replay;
    private readonly ReplayInputSource input;
    private readonly ReplayAdMediation ads = new();

    public BattlePlayback(Runtime runtime, Replay replay, ReplayInputSource input)
    {
        this.runtime = runtime;
        this.replay = replay;
        this.input = input;
        runtime.Services.Ads = ads;
    }

    public bool AtEnd => input.AtEnd;

    /// <summary>Why the replay's level cannot be played (a type or number the game does not have), or null.</summary>
    public static string? LevelProblem(Replay replay) =>
        Enum.TryParse<InterLevelManager.LevelType>(replay.LevelType, out var type) && Enum.IsDefined(type) && replay.LevelType == type.ToString()
        && replay.Level is >= 1 and <= LevelProgress.DaysPerType
            ? null
            : $"it plays level {replay.Level} of '{OneLine.Of(replay.LevelType, ReplayFormat.QuotedLength)}', which this game does not have";

    /// <summary>The scene that plays the replay's battle; its level must be one the game has (<see cref="LevelProblem"/>).</summary>
    public static string SceneOf(Replay replay) => InterLevelManager.SceneOf(TypeOf(replay), replay.Level);

    /// <summary>The stored settings as they were when the battle began, in memory, so a replay never changes the player's own.</summary>
    public static MemoryStoredSettings SettingsOf(Replay replay)
    {
        var settings = new MemoryStoredSettings();
        foreach (var (key, value) in replay.Settings) settings.SetInt(key, value);
        return settings;
    }

    /// <summary>
    /// Sets the clock where it stood as the recording's first frame began, opens the battle's scene and reseeds the random
    /// numbers as the recording did; a scene that went live in that frame goes live in the first <see cref="Step"/>.
    /// </summary>
    public void Begin()
    {
        runtime.Driver.SetClock(replay.Clock);
        var context = InterLevelManager.Instance;
        context.CurrentLevelType = TypeOf(replay);
        context.CurrentLevel = replay.Level;
        var scene = SceneOf(replay);
        var scenes = runtime.SceneManager;
        if ((replay.LiveInFirstFrame ? scenes.LoadBuilt(scene) : scenes.Load(scene)).Failed) throw new InvalidOperationException($"the scene '{scene}' of the replay could not be built");
        runtime.Rand.Reseed(replay.Seed);
    }

    private static InterLevelManager.LevelType TypeOf(Replay replay) => Enum.Parse<InterLevelManager.LevelType>(replay.LevelType);

    /// <summary>Runs the next recorded frame; past the last one, nothing.</summary>
    public void Step()
    {
        if (AtEnd) return;
        var frame = input.Next;
        ads.Play(frame.Ads);
        runtime.Tick(frame.Delta);
        if (!AtEnd) return;
        runtime.ActiveScene.FindFirst<EndLevelManager>()?.showAsReplay();
        runtime.Log.Info($"replay played to its last frame ({replay.Frames.Count} frames, {(replay.Finished ? "to the battle's end" : "cut short")})");
        if (ads.MissedAnswers > 0) runtime.Log.Warning($"replay: the battle asked whether an advertisement was ready otherwise than its recording did ({ads.MissedAnswers} answers missed); it went otherwise than recorded");
    }
}
