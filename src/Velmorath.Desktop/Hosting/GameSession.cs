using System.Diagnostics;
using Velmorath.Content;
using Velmorath.Engine;
using Velmorath.Game.Frame;
using Velmorath.Game.Players;
using Velmorath.Game.Progress;
using Velmorath.Game.Replays;

namespace Velmorath.Desktop;

/// <summary>
/// The engine runtime with the program's pieces plugged in and its scenes registered. It is made before
/// the window, so a start-up scene that does not exist is reported without opening one. Every battle played
/// is recorded into the replays folder; a session that plays a replay instead takes its seed, its stored
/// settings (in memory: the player's own stay as they are), its input and its advertisements' answers, and
/// reports to no outside service: a battle played again is no new battle of the player's.
/// </summary>
internal sealed class GameSession
{
    /// <param name="ads">Whether the command line leaves advertisements on; the player's stored choice can turn them off too.</param>
    /// <param name="replay">A recorded battle to play instead of the player's input.</param>
    /// <param name="autoplay">Whether the built-in player plays every battle.</param>
    public GameSession(DataFiles files, ArtManifest art, bool ads, Replay? replay = null, bool autoplay = false)
    {
        var build = BuildSettings.Embedded();
        GamesScreen = new GamesScreen(files.Log);
        Sound = new MonoGameSound(files.Log.Warning);
        PlayerSettings = files.Settings;
        Input = new DesktopInputSource
        {
            Overlay = GamesScreen,
            Pad = new PadInput(new MonoGamePad(), () => InterLevelManager.Instance.PlayerSettings.Bindings),
        };
        Platform = new DesktopPlatform(files.Log, DesktopPlatform.StartOpener, build.DesktopStorePage);
        var push = new LocalPushMessaging();
        var seed = replay?.Seed ?? Environment.TickCount;
        // The keyboard's aim, then the built-in player, go around the input that reaches the game, so a recorder
        // sees their touches too; a replay played instead already holds them.
        KeyAim = new KeyAim(Input);
        Autoplay = new AutoplayInput(KeyAim, seed) { Playing = autoplay };
        var played = new SwitchedInput(Autoplay);
        var services = new Services { Identifiers = build.ForGame(), Platform = Platform, Push = push };
        if (replay is null)
        {
            services.Analytics = new LocalAnalytics(files.AnalyticsPath, files.Log, TimeProvider.System, push, work => Task.Run(work));
            services.Games = new LocalGamesService(files.Games, GamesScreen, build, Environment.UserName);
            BringLeaderboardInLine(files, build);
            services.Ads = new LocalAdNetwork(ads && Game.Frame.PlayerSettings.AdsStored(files.Settings), AdScreen, TimeProvider.System, new Random(seed), files.Log);
        }
        Runtime = new Runtime(new RuntimeSetup
        {
            Seed = seed,
            Log = files.Log,
            Settings = replay is null ? files.Settings : BattlePlayback.SettingsOf(replay),
            Audio = new MonoGameAudioBackend(Sound, Memory, files.Log),
            Input = played,
            Services = services,
        });
        Autoplay.Watch(Runtime);
        KeyAim.Watch(Runtime);
        SceneCatalog.Register(Runtime, art);
        if (replay is not null) Playback = new PlaybackControl(Runtime, replay, played);
        else
        {
            var attract = Attract = AttractMode.Install(Runtime, Autoplay);
            var replays = new ReplayFolder(files.ReplaysPath, ReplayBuild.Id, files.Log, TimeProvider.System);
            var stage = Stage = new TheatreStage(Runtime, played);
            Theatre = new ReplayTheatre(files.ReplaysPath, ReplayBuild.Id,
                DocumentsFolder.Default(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)), files.Log);
            // A battle played for show, or again in the theatre, is no battle of the player's, so it leaves no replay either.
            Recorder = new BattleRecorder(Runtime, ReplayBuild.Id, recorded => { if (!attract.Showing && stage.Control is null) replays.Save(recorded); });
        }
    }

    /// <summary>A run killed between its report and its stored total left a best the save does not explain; it goes back to the total.</summary>
    private static void BringLeaderboardInLine(DataFiles files, BuildSettings build)
    {
        var total = LevelProgress.TotalScore(files.Settings);
        if (files.Games.KeepNoBestAbove(build.Leaderboard.Id, total) is { } dropped)
            files.Log.Warning($"the leaderboard's best {dropped} was above the stored total score {total}; it is brought back to {total}");
    }

    /// <summary>The player's stored settings, also in a playback, whose battle reads the replay's instead.</summary>
    public IStoredSettings PlayerSettings { get; }

    /// <summary>The program's sound device, under the engine's audio.</summary>
    public MonoGameSound Sound { get; }

    /// <summary>Hands back the memory of buffers the art and the sound let go.</summary>
    public MemoryReturn Memory { get; } = new();

    /// <summary>The replay being played, when the session plays one from the command line.</summary>
    public PlaybackControl? Playback { get; }

    /// <summary>Where the replays chosen from the list are played, when the session does not play one from the command line.</summary>
    public TheatreStage? Stage { get; }

    /// <summary>The list of recorded battles the title opens, when the session does not play one from the command line.</summary>
    public ReplayTheatre? Theatre { get; }

    /// <summary>The title's battles played for show, when the session does not play a replay.</summary>
    public AttractMode? Attract { get; }

    /// <summary>What records the battles played, when the session does not play a replay.</summary>
    public BattleRecorder? Recorder { get; }

    public Runtime Runtime { get; }

    public DesktopInputSource Input { get; }

    /// <summary>The devices with the keyboard's aim made into the pointer and a finger.</summary>
    public KeyAim KeyAim { get; }

    /// <summary>The devices with the built-in player's finger and keys over them; the runtime samples this.</summary>
    public AutoplayInput Autoplay { get; }

    public DesktopPlatform Platform { get; }

    /// <summary>The games service's leaderboard and achievements screen, drawn over the game while open.</summary>
    public GamesScreen GamesScreen { get; }

    /// <summary>Where the ad network puts its advertisements, over the game.</summary>
    public AdScreen AdScreen { get; } = new();
}
