/*
 * Opens a window that draws one square a frame and measures itself from inside Draw. Run drives
 * the loop: LoadContent makes the batch and texture Draw needs, and the first Draw reports the
 * launch time and starts the stopwatch. Once that stopwatch reaches the requested seconds, Draw
 * prints the memory and exits.
 */
using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// Usage: Velmorath.BareWindow [SECONDS]. Prints when the first frame was drawn (after launch, as the
// game logs it) and, after SECONDS of running (default: just the first frame), the working set.
var seconds = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 0;
using var window = new BareWindow(seconds);
window.Run();

internal sealed class BareWindow : Game
{
    private readonly double _seconds;
    private readonly Stopwatch _running = new();
    private SpriteBatch? _batch;
    private Texture2D? _pixel;
    private bool _drewFirst;

    public BareWindow(double seconds)
    {
        _seconds = seconds;
        // The manager registers itself with the game's services, so its reference can be dropped.
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720, SynchronizeWithVerticalRetrace = true };
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        _pixel = new Texture2D(GraphicsDevice, 1, 1);
        // One white pixel: Draw's rectangle stretches it and its tint colours it.
        _pixel.SetData([Color.White]);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        _batch!.Begin();
        _batch.Draw(_pixel, new Rectangle(100, 100, 200, 200), Color.Orange);
        _batch.End();
        base.Draw(gameTime);
        if (!_drewFirst)
        {
            _drewFirst = true;
            _running.Start();
            // StartTime is local time, so it must be subtracted from Now, not UtcNow.
            var sinceLaunch = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Console.WriteLine($"start-up: first frame drawn {sinceLaunch.TotalMilliseconds:F0} ms after launch");
        }
        // With 0 seconds this already holds in the first Draw, so both lines print in one frame.
        if (_running.Elapsed.TotalSeconds >= _seconds)
        {
            using var self = Process.GetCurrentProcess();
            Console.WriteLine($"working set: {self.WorkingSet64 / (1024 * 1024)} MB after {_running.Elapsed.TotalSeconds:F1} s");
            Exit();
        }
    }
}
