using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input.Touch;
using Velmorath.Content;
using Velmorath.Engine;
using Velmorath.Game;
using GameTime = Microsoft.Xna.Framework.GameTime;
using Color = Microsoft.Xna.Framework.Color;

namespace Velmorath.Desktop;

/// <summary>
/// The game window: owns the runtime, runs one engine frame per MonoGame update and draws the active
/// scene into a 16:9 view letterboxed in the window. F11 toggles (borderless) full screen, as the game's settings do; Esc
/// leaves it when the game has not taken that press. While an advertisement is up the game runs no frame: its
/// clock stands still and the advertisement takes the input. Playing a replay, each frame runs for its
/// recorded time on its recorded input; of the devices only Esc (ending the playback) and F11 count.
/// </summary>
internal sealed class VelmorathGame : Microsoft.Xna.Framework.Game
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    private readonly GraphicsDeviceManager _graphics;
    private readonly LaunchOptions _options;
    private readonly DesktopInputSource _input;
    private readonly SdlMouseButtons? _mouseButtons;
    private readonly DesktopPlatform _platform;
    private readonly AdScreen _adScreen;

    /// <summary>The devices' input of a frame the game does not see (under an advertisement, in a playback), one frame reused.</summary>
    private readonly InputFrame _ownInput = new();
    private readonly GamesScreenView _gamesScreen;
    private readonly StartupAssets _assets;
    private readonly BattlePlayback? _playback;
    private readonly DrawList _drawList = new();
    private readonly Stopwatch _running = new();
    private readonly Stopwatch _sinceMain;
    private readonly StatsView _stats;
    private readonly StopSignals _signals;
    private readonly ArtLoader _art;
    private readonly DrawMeasure? _drawMeasure = DrawMeasure.FromEnvironment();
    private SpriteBatch? _batch;
    private WorldRenderer? _world;
    private UiRenderer? _ui;
    private AdOverlay? _adOverlay;
    private Letterbox _view = Letterbox.Fit(DefaultWidth, DefaultHeight);
    private Point _windowedSize = new(DefaultWidth, DefaultHeight);
    private int? _frameRate;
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
        _platform = session.Platform;
        _adScreen = session.AdScreen;
        _gamesScreen = new GamesScreenView(session.GamesScreen);
        _assets = assets;
        Runtime = session.Runtime;
        _playback = session.Playback;
        _attract = session.Attract;
        _mouseButtons = SdlMouseButtons.TryWatch(_input.RecordMouseButton, out var whyNot);
        _input.RecordsMouseButtons = _mouseButtons is not null;
        if (whyNot is not null) Runtime.Log.Warning($"mouse: {whyNot}; a click shorter than a frame may be missed");
        Window.KeyDown += (_, e) => _input.RecordKey(e.Key, down: true);
        Window.KeyUp += (_, e) => _input.RecordKey(e.Key, down: false);
        Runtime.Log.Info($"Velmorath starting: scene '{options.Scene}', data folder {options.DataDir}");
        if (_playback is not null) _playback.Begin();
        else if (options.Level is { } battle)
        {
            // A battle scene reads which level it plays from the level context, as if chosen in the menus.
            InterLevelManager.Instance.CurrentLevelType = battle.Type;
            InterLevelManager.Instance.CurrentLevel = battle.Number;
        }
        if (_playback is null && Runtime.SceneManager.Load(options.Scene).Failed) throw new InvalidOperationException($"the scene '{options.Scene}' could not be built");

        // The art is rasterised while the graphics device comes up; textures are made on the draw thread.
        _art = new ArtLoader(assets, Runtime, _view.Height);
        ApplyFrameRate();
    }

    public Runtime Runtime { get; }

    /// <summary>What the process exits with once the window closes.</summary>
    public int ExitCode { get; private set; }

    protected override void LoadContent()
    {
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
        _input.WindowActive = IsActive;
        if (!_running.IsRunning) _running.Start();
        var seconds = (float)gameTime.ElapsedGameTime.TotalSeconds;
        if (_adScreen.Current is not null) _adScreen.Update(seconds, SampleOwnInput(), _view.Size);
        else if (_playback is not null) StepPlayback(_playback);
        else
        {
            Runtime.Tick(seconds);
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
        // The game's settings ask for it too, so the window follows the platform's wish rather than the key alone.
        if (_platform.FullScreen != _graphics.IsFullScreen) ToggleFullScreen();
        base.Update(gameTime);
    }

    private void Close()
    {
        _closingByGame = true;
        Exit();
    }

    /// <summary>A close of the window's own in the middle of the player's battle is held while the battle asks.</summary>
    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (!_closingByGame && WindowClose.Held(Runtime, playersOwn: _playback is null && _attract is not { Showing: true }))
        {
            args.Cancel = true;
            return;
        }
        base.OnExiting(sender, args);
    }

    private void StepPlayback(BattlePlayback playback)
    {
        var own = SampleOwnInput();
        if (own.WasKeyPressed(Key.Escape)) Close();
        if (own.WasKeyPressed(Key.F11)) _platform.FullScreen = !_graphics.IsFullScreen;
        playback.Step();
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
        _stats.EndFrame(device, _batch!, _art.Fonts, _art.Textures.CanvasPixel, _view);
        _art.AfterFrame();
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
            _gamesScreen.Draw(_batch!, _art.Fonts, _art.Textures.CanvasPixel, _view);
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
            _graphics.PreferredBackBufferWidth = _windowedSize.X;
            _graphics.PreferredBackBufferHeight = _windowedSize.Y;
        }
        else
        {
            var pp = GraphicsDevice.PresentationParameters;
            _windowedSize = new Point(pp.BackBufferWidth, pp.BackBufferHeight);
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            _graphics.IsFullScreen = true;
            _graphics.PreferredBackBufferWidth = mode.Width;
            _graphics.PreferredBackBufferHeight = mode.Height;
        }
        _graphics.ApplyChanges();
        Runtime.Log.Info(_graphics.IsFullScreen ? "full screen" : "windowed");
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
