using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input.Touch;
using Velmorath.Content;
using Velmorath.Engine;
using Velmorath.Game.Frame;
using Velmorath.Game.Players;
using Velmorath.Game.Report;
using Color = Microsoft.Xna.Framework.Color;
using GameTime = Microsoft.Xna.Framework.GameTime;

namespace Velmorath.Desktop;

/// <summary>
/// The game window: owns the runtime, runs one engine frame per MonoGame update and draws the active
/// scene into a 16:9 view letterboxed in the window. F11 toggles (borderless) full screen, as the game's settings do; Esc
/// leaves it when the game has not taken that press. While an advertisement is up the game runs no frame: its
/// clock stands still and the advertisement takes the input. Playing a replay, its recorded frames run for their
/// recorded times at the chosen speed under a control bar, which takes the devices' input (F11 still counts). The
/// title's list of replays is drawn over the title, which stands still beneath it; a replay chosen there plays on
/// the same runtime, and going back from it opens the title and the list again.
/// </summary>
internal sealed class VelmorathGame : Microsoft.Xna.Framework.Game
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    private readonly GraphicsDeviceManager _graphics;
    private readonly LaunchOptions _options;
    private readonly DesktopInputSource _input;
    private readonly KeyAim _keyAim;
    private readonly SdlMouseButtons? _mouseButtons;
    private readonly DesktopPlatform _platform;
    private readonly AdScreen _adScreen;
    private readonly MonoGameSound _sound;
    private readonly IStoredSettings _playerSettings;

    /// <summary>The devices' input of a frame the game does not see (under an advertisement, in a playback), one frame reused.</summary>
    private readonly InputFrame _ownInput = new();
    private readonly GamesScreenView _gamesScreen;
    private readonly StartupAssets _assets;
    private readonly TheatreStage? _stage;
    private readonly ReplayTheatre? _theatre;

    /// <summary>The control bar of the playback on, from the command line or the list.</summary>
    private PlaybackBar? _bar;
    private bool _seekMuted;
    private readonly DrawList _drawList = new();
    private readonly Stopwatch _running = new();
    private readonly Stopwatch _sinceMain;
    private readonly StatsView _stats;
    private readonly StopSignals _signals;
    private readonly ArtLoader _art;
    private readonly MemoryReturn _memory;
    private readonly SceneSwitchWatch _switchWatch;
    private readonly DrawMeasure? _drawMeasure = DrawMeasure.FromEnvironment();
    private SpriteBatch? _batch;
    private WorldRenderer? _world;
    private UiRenderer? _ui;
    private AdOverlay? _adOverlay;
    private Letterbox _view = Letterbox.Fit(DefaultWidth, DefaultHeight);
    private SdlWindow? _sdlWindow;

    /// <summary>Where the window stood before going full screen, to go back to and to be remembered.</summary>
    private WindowPlacement _windowed = new(0, 0, DefaultWidth, DefaultHeight, 0);
    private int? _frameRate;
    private bool _active;
    private bool _drewFirstFrame;
    private bool _screenshotTaken;
    private bool _closingOnSignal;
    private readonly AttractMode? _attract;

    /// <summary>The game itself asked to close (a quit, a signal, a playback's end, a screenshot), not the window.</summary>
    private bool _closingByGame;

    public VelmorathGame(LaunchOptions options, StartupAssets assets, GameSession session, Stopwatch sinceMain, StopSignals signals)
    {
        _options = options;
        _signals = signals;
        _sinceMain = sinceMain;
        _stats = new StatsView(options.Stats, session.Runtime.Log, () => sinceMain.Elapsed);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = DefaultWidth,
            PreferredBackBufferHeight = DefaultHeight,
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = true,
        };
        Window.Title = "Velmorath";
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;
        IsMouseVisible = true;

        _input = session.Input;
        _keyAim = session.KeyAim;
        _platform = session.Platform;
        _adScreen = session.AdScreen;
        _sound = session.Sound;
        _playerSettings = session.PlayerSettings;
        Exiting += (_, _) => RememberPlacement();
        _gamesScreen = new GamesScreenView(session.GamesScreen);
        _assets = assets;
        Runtime = session.Runtime;
        _stage = session.Stage;
        _theatre = session.Theatre;
        if (session.Playback is { } playback)
        {
            playback.Speed = options.Speed;
            _bar = new PlaybackBar(playback);
        }
        _attract = session.Attract;
        _mouseButtons = SdlMouseButtons.TryWatch(_input.RecordMouseButton, out var whyNot);
        _input.RecordsMouseButtons = _mouseButtons is not null;
        if (whyNot is not null) Runtime.Log.Warning($"mouse: {whyNot}; a click shorter than a frame may be missed");
        Window.KeyDown += (_, e) => _input.RecordKey(e.Key, down: true);
        Window.KeyUp += (_, e) => _input.RecordKey(e.Key, down: false);
        // The path of an export being typed in the list of replays takes the characters typed, as the keyboard makes them.
        Window.TextInput += (_, e) => _theatre?.Type(e.Character);
        Runtime.Log.Info($"Velmorath starting: scene '{options.Scene}', data folder {options.DataDir}");
        if (_bar is not null)
        {
            _bar.Control.Begin();
            Runtime.Log.Info($"replay: playing at {PlaybackBarView.SpeedText(_bar.Control.Speed)}");
        }
        else if (options.Level is { } battle)
        {
            // A battle scene reads which level it plays from the level context, as if chosen in the menus.
            InterLevelManager.Instance.CurrentLevelType = battle.Type;
            InterLevelManager.Instance.CurrentLevel = battle.Number;
        }
        if (_bar is null && Runtime.SceneManager.Load(options.Scene).Failed) throw new InvalidOperationException($"the scene '{options.Scene}' could not be built");

        // The start-up art is made while the graphics device comes up; textures are made on the draw thread.
        _art = new ArtLoader(assets, Runtime, session.Memory);
        _memory = session.Memory;
        _switchWatch = new SceneSwitchWatch(Runtime.SceneManager, Runtime.Log);
        ApplyFrameRate();
    }

    public Runtime Runtime { get; }

    /// <summary>What the process exits with once the window closes.</summary>
    public int ExitCode { get; private set; }

    protected override void LoadContent()
    {
        // Here, not in the constructor: MonoGame makes the real window only as the game initialises.
        if (WindowIcon.TrySet(Window.Handle, _assets.IconFolder, _assets.Cache) is { } noIcon) Runtime.Log.Warning($"window icon: {noIcon}");
        PlaceWindow();
        // MonoGame makes the GL context on a window of its default 800x480 and only then sizes the window to
        // the back buffer. The GL driver (Mesa at least) keeps the drawable at the old size until a buffer swap,
        // so without this swap the first frame would fill only an 800x480 corner (and so would the first screenshot).
        GraphicsDevice.Clear(Color.Black);
        GraphicsDevice.Present();
        _batch = new SpriteBatch(GraphicsDevice);
        _art.Load(GraphicsDevice);
        _world = new WorldRenderer(_art.Textures);
        _ui = new UiRenderer(_art.Textures, _art.Fonts);
        _adOverlay = new AdOverlay(GraphicsDevice, _assets, _art.Textures, _art.Fonts, Runtime.Log);
        TouchPanel.DisplayWidth = GraphicsDevice.PresentationParameters.BackBufferWidth;
        TouchPanel.DisplayHeight = GraphicsDevice.PresentationParameters.BackBufferHeight;
    }

    protected override void UnloadContent()
    {
        _art.Dispose();
        _adOverlay?.Dispose();
        _batch?.Dispose();
    }

    protected override void Dispose(bool disposing)
    {
        // Before MonoGame shuts SDL down.
        if (disposing) _mouseButtons?.Dispose();
        base.Dispose(disposing);
    }

    protected override void Update(GameTime gameTime)
    {
        var pp = GraphicsDevice.PresentationParameters;
        _view = Letterbox.Fit(pp.BackBufferWidth, pp.BackBufferHeight);
        _input.View = _view;
        _art.Update(_view.Height);
        // A minimised window may keep the focus on some desktops; it is away all the same.
        var present = IsActive && _sdlWindow is not { IsMinimized: true };
        _input.WindowActive = present;
        if (present != _active) OnFocusChanged(present);
        if (!_running.IsRunning) _running.Start();
        var seconds = (float)gameTime.ElapsedGameTime.TotalSeconds;
        if (_adScreen.Current is not null) _adScreen.Update(seconds, SampleOwnInput(), _view.Size);
        else if (_bar is not null) StepPlayback(_bar, seconds);
        else if (_theatre is { IsOpen: true } theatre) ShowTheatre(theatre);
        else
        {
            Runtime.Tick(seconds);
            if (_platform.ReplaysRequested)
            {
                _platform.ReplaysRequested = false;
                _theatre?.Open();
            }
            // After the frame, so a key the game answers is not also the window's.
            if (Runtime.Input.ConsumeKeyDown(Key.F3)) _stats.Toggle();
            if (Runtime.Input.ConsumeKeyDown(Key.F11) || (_graphics.IsFullScreen && Runtime.Input.ConsumeKeyDown(Key.Escape))) _platform.FullScreen = !_graphics.IsFullScreen;
        }
        if (_platform.QuitRequested) Close();
        if (_signals.Received is { } signal && !_closingOnSignal)
        {
            _closingOnSignal = true;
            Runtime.Log.Info($"{signal} received: the game closes as when its window is closed");
            Close();
        }
        ApplyFrameRate();
        // In a battle taking aim the game draws its crosshair where the arrow would be.
        IsMouseVisible = _bar is not null || _theatre is { IsOpen: true } || !_keyAim.Aiming;
        // The game's settings ask for it too, so the window follows the platform's wish rather than the key alone.
        if (_platform.FullScreen != _graphics.IsFullScreen) ToggleFullScreen();
        base.Update(gameTime);
    }

    /// <summary>
    /// Away from the window the game is silent; a battle also pauses, told by the input (<see cref="DesktopInputSource"/>),
    /// and its pause panel is still up when the player comes back.
    /// </summary>
    private void OnFocusChanged(bool present)
    {
        _active = present;
        _sound.Mute(!_active || _seekMuted);
        Runtime.Log.Info(_active ? "window focused: sound on" : "window unfocused: sound muted");
    }

    private void Close()
    {
        _closingByGame = true;
        Exit();
    }

    /// <summary>A close of the window's own in the middle of the player's battle is held while the battle asks.</summary>
    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (!_closingByGame && WindowClose.Held(Runtime, playersOwn: _bar is null && _attract is not { Showing: true }))
        {
            args.Cancel = true;
            return;
        }
        base.OnExiting(sender, args);
    }

    private void StepPlayback(PlaybackBar bar, float seconds)
    {
        var own = SampleOwnInput();
        // Over the last frame the battle's report opens and closes as in the battle; Esc closes an open one before the playback.
        var report = bar.Control.AtEnd ? Runtime.ActiveScene.FindFirst<BattleReportPage>() : null;
        if (own.WasKeyPressed(Key.R)) report?.answer(Key.R);
        var reportClosed = own.WasKeyPressed(Key.Escape) && report?.answer(Key.Escape) == true;
        if (own.WasKeyPressed(Key.F11)) _platform.FullScreen = !_graphics.IsFullScreen;
        if (!reportClosed && bar.Handle(own))
        {
            LeavePlayback();
            return;
        }
        bar.Control.Advance(seconds);
        // A seek runs the battle many times faster than it was played: its sounds would come as one din.
        var seeking = bar.Control.SeekTarget is not null;
        if (seeking == _seekMuted) return;
        _seekMuted = seeking;
        _sound.Mute(seeking || !_active);
    }

    /// <summary>Back from a playback: to the list it was chosen from, or out of the program when the command line chose it.</summary>
    private void LeavePlayback()
    {
        _bar = null;
        if (_seekMuted) _sound.Mute(!_active);
        _seekMuted = false;
        if (_stage is not { Control: not null } stage)
        {
            Close();
            return;
        }
        stage.Leave(ContentScenes.Title);
        _theatre?.Open(_theatre.Played);
    }

    private void ShowTheatre(ReplayTheatre theatre)
    {
        var own = SampleOwnInput();
        if (own.WasKeyPressed(Key.F11)) _platform.FullScreen = !_graphics.IsFullScreen;
        if (theatre.Handle(own) is not { } chosen || _stage is null) return;
        var why = new StringWriter();
        if (ReplayOpening.Open(chosen.Path, ReplayBuild.Id, why) is not { } replay)
        {
            theatre.Refuse(why.ToString().Trim());
            return;
        }
        theatre.Close();
        _stage.Enter(replay);
        _bar = new PlaybackBar(_stage.Control!);
    }

    /// <summary>The devices' input of a frame the game does not see, in the one frame kept for it.</summary>
    private InputFrame SampleOwnInput()
    {
        _ownInput.Clear();
        _input.Sample(_ownInput);
        return _ownInput;
    }

    protected override void Draw(GameTime gameTime)
    {
        var device = GraphicsDevice;
        var pp = device.PresentationParameters;
        var full = new Viewport(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
        device.Viewport = full;
        device.Clear(Color.Black);
        if (_view.Width > 0 && _view.Height > 0)
        {
            // With the viewport on the view, SpriteBatch works in view pixels and clips to the bars.
            device.Viewport = new Viewport(_view.X, _view.Y, _view.Width, _view.Height);
            _drawList.Collect(Runtime);
            _drawMeasure?.Before(_batch!, _art.Textures, DrawScene);
            _batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
            DrawScene();
            if (_drawMeasure is { } measure) measure.End(device, _batch, _art.Textures, DrawScene);
            else _batch.End();
            device.Viewport = full;
        }

        if (!_drewFirstFrame)
        {
            _drewFirstFrame = true;
            var sinceLaunch = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Runtime.Log.Info($"start-up: first frame drawn {sinceLaunch.TotalMilliseconds:F0} ms after launch ({_sinceMain.Elapsed.TotalMilliseconds:F0} ms after Main began)");
        }
        _stats.EndFrame(device, _batch!, _art.Fonts, _art.Textures, _view);
        _memory.AfterFrame();
        _switchWatch.EndFrame();
        if (_options.Screenshot is { } path && !_screenshotTaken && _running.Elapsed.TotalSeconds >= _options.ScreenshotAfter) TakeScreenshot(path);
        base.Draw(gameTime);
    }

    private void DrawScene()
    {
        // An advertisement covers the whole view, so the game below it is not drawn.
        if (_adScreen.Current is null)
        {
            if (Runtime.MainCamera is { } camera) _world!.Draw(_batch!, _drawList, camera, _view);
            _ui!.Draw(_batch!, Runtime.EventSystem, _view);
            _gamesScreen.Draw(_batch!, _art.Fonts, _art.Textures, _view);
            if (_theatre is not null) ReplayTheatreView.Draw(_batch!, _art.Fonts, _art.Textures.CanvasPixel, _view, _theatre);
            if (_bar is not null) PlaybackBarView.Draw(_batch!, _art.Fonts, _art.Textures.CanvasPixel, _view, _bar);
        }
        _adOverlay!.Draw(_batch!, _adScreen.Current, _view, Runtime.SceneManager.Loading);
    }

    private void TakeScreenshot(string path)
    {
        _screenshotTaken = true;
        try
        {
            Screenshot.Save(GraphicsDevice, path);
            Runtime.Log.Info($"screenshot written to {path} after {_running.Elapsed.TotalSeconds:F2} s; working set {Environment.WorkingSet / (1024 * 1024)} MB");
            _drawMeasure?.Report(Runtime.Log);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Error($"screenshot could not be written to {path}: {ex.Message}");
            Console.Error.WriteLine($"velmorath: could not write the screenshot {path}: {ex.Message}");
            ExitCode = Screenshot.UnwrittenExitCode;
        }
        Close();
    }

    /// <summary>The platform's frame rate as MonoGame's pacing, set only when the rate changes.</summary>
    private void ApplyFrameRate()
    {
        var rate = _platform.TargetFrameRate;
        if (rate == _frameRate) return;
        _frameRate = rate;
        // Without a rate of its own the game runs one update per presented frame, at the display's pace.
        IsFixedTimeStep = rate > 0;
        if (rate > 0) TargetElapsedTime = TimeSpan.FromSeconds(1.0 / rate);
    }

    private void ToggleFullScreen()
    {
        if (_graphics.IsFullScreen)
        {
            _graphics.IsFullScreen = false;
            _graphics.PreferredBackBufferWidth = _windowed.Width;
            _graphics.PreferredBackBufferHeight = _windowed.Height;
        }
        else
        {
            _windowed = CurrentPlacement();
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            _graphics.IsFullScreen = true;
            _graphics.PreferredBackBufferWidth = mode.Width;
            _graphics.PreferredBackBufferHeight = mode.Height;
        }
        _graphics.ApplyChanges();
        Runtime.Log.Info(_graphics.IsFullScreen ? "full screen" : "windowed");
    }

    /// <summary>Opens the window where it stood when the game last closed, as far as the displays now allow.</summary>
    private void PlaceWindow()
    {
        _sdlWindow = SdlWindow.TryOpen(Window.Handle, out var whyNot);
        if (_sdlWindow is null)
        {
            Runtime.Log.Warning($"window: {whyNot}; its place and size are not remembered");
            return;
        }
        if (WindowPlacement.Load(_playerSettings) is not { } stored) return;
        var placement = stored.FitTo(_sdlWindow.Displays);
        _graphics.PreferredBackBufferWidth = placement.Width;
        _graphics.PreferredBackBufferHeight = placement.Height;
        _graphics.ApplyChanges();
        Window.Position = new Point(placement.X, placement.Y);
        Runtime.Log.Info($"window placed at {placement}");
    }

    private WindowPlacement CurrentPlacement()
    {
        var bounds = Window.ClientBounds;
        return new WindowPlacement(bounds.X, bounds.Y, bounds.Width, bounds.Height, _sdlWindow?.Display ?? 0);
    }

    /// <summary>Stores where the window stands for the next start; closed in full screen, where it stood before.</summary>
    private void RememberPlacement()
    {
        if (_sdlWindow is null) return;
        var placement = _graphics.IsFullScreen ? _windowed : CurrentPlacement();
        placement.Save(_playerSettings);
        Runtime.Log.Info($"window remembered at {placement}");
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        // The platform resizes the back buffer itself; keeping the preferred size in step stops a later ApplyChanges from undoing it.
        _graphics.PreferredBackBufferWidth = bounds.Width;
        _graphics.PreferredBackBufferHeight = bounds.Height;
        TouchPanel.DisplayWidth = bounds.Width;
        TouchPanel.DisplayHeight = bounds.Height;
    }
}
