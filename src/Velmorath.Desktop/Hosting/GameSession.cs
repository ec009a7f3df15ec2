using System.Diagnostics;
using Velmorath.Content;
using Velmorath.Engine;
using Velmorath.Game;

namespace Velmorath.Desktop;

/// <summary>
/// The engine runtime with the program's pieces plugged in and its scenes registered. It is made before
/// the window, so a start-up scene that does not exist is reported without opening one. Every battle played
/// is recorded into the replays folder; a session that plays a replay instead takes its seed, its stored
/// settings (in memory: the player's own stay as they are) and its input, with advertisements off, since
/// the outside services' timing is not recorded.
/// </summary>
internal sealed class GameSession
{
    /// <param name="ads">Whether advertisements are on (the command line can turn them off).</param>
    /// <param name="replay">A recorded battle to play instead of the player's input.</param>
    public GameSession(DataFiles files, ArtManifest art, bool ads, Replay? replay = null)
    {
        var build = BuildSettings.Embedded();
        GamesScreen = new GamesScreen(files.Log);
        Input = new DesktopInputSource { Overlay = GamesScreen };
        Platform = new DesktopPlatform(files.Log, opener => Process.Start(opener)?.Dispose(), build.StoreWebPage);
        var push = new LocalPushMessaging();
        var seed = replay?.Seed ?? Environment.TickCount;
        var played = replay is null ? null : new ReplayInputSource(replay.Frames);
        var services = new Services
        {
            Identifiers = build.ForGame(),
            Platform = Platform,
            Analytics = new LocalAnalytics(files.AnalyticsPath, files.Log, TimeProvider.System, push, work => Task.Run(work)),
            Push = push,
            Games = new LocalGamesService(files.Games, GamesScreen, build, Environment.UserName),
            Ads = new LocalAdNetwork(ads && replay is null, AdScreen, TimeProvider.System, new Random(seed), files.Log),
        };
        Runtime = new Runtime(new RuntimeSetup
        {
            Seed = seed,
            Log = files.Log,
            Settings = replay is null ? files.Settings : BattlePlayback.SettingsOf(replay),
            Audio = new MonoGameAudioBackend(new MonoGameSound(files.Log.Warning), files.Log),
            Input = (IInputSource?)played ?? Input,
            Services = services,
        });
        SceneCatalog.Register(Runtime, art);
        if (played is not null) Playback = new BattlePlayback(Runtime, replay!, played);
        else Recorder = new BattleRecorder(Runtime, ReplayBuild.Id, new ReplayFolder(files.ReplaysPath, files.Log, TimeProvider.System).Save);
    }

    /// <summary>The replay being played, when the session plays one.</summary>
    public BattlePlayback? Playback { get; }

    /// <summary>What records the battles played, when the session does not play a replay.</summary>
    public BattleRecorder? Recorder { get; }

    public Runtime Runtime { get; }

    public DesktopInputSource Input { get; }

    public DesktopPlatform Platform { get; }

    /// <summary>The games service's leaderboard and achievements screen, drawn over the game while open.</summary>
    public GamesScreen GamesScreen { get; }

    /// <summary>Where the ad network puts its advertisements, over the game.</summary>
    public AdScreen AdScreen { get; } = new();
}
