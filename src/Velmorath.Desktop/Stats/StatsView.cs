using System.Globalization;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Velmorath.Engine;
using Color = Microsoft.Xna.Framework.Color;

namespace Velmorath.Desktop;

/// <summary>
/// The stats view: frame time, draw calls, textures drawn from and bytes allocated per frame, averaged
/// over the last second, and that second's longest frame, in the view's bottom-right corner, clear of
/// the HUD. F3 shows or hides it; with --stats it is shown from the start and each second's figures
/// also go to the log.
/// </summary>
internal sealed class StatsView
{
    private const string Measuring = "measuring…";
    private static readonly Color Panel = new(0, 0, 0, 170);

    private readonly bool _logging;
    private readonly Log _log;
    private readonly Func<TimeSpan> _clock;
    private FrameStats? _stats;
    private string _text = Measuring;
    private long _allocatedBefore;
    private bool _visible;

    /// <param name="fromStart">Shown at once, and logged once a second for the whole run.</param>
    public StatsView(bool fromStart, Log log, Func<TimeSpan> clock)
    {
        _logging = _visible = fromStart;
        _log = log;
        _clock = clock;
    }

    /// <summary>Shows or hides the view (F3).</summary>
    public void Toggle() => _visible = !_visible;

    /// <summary>
    /// At the end of each frame's drawing, before the view draws itself: counts what the frame cost
    /// and draws the view over it, in window pixels (the full-window viewport).
    /// </summary>
    public void EndFrame(GraphicsDevice device, SpriteBatch batch, UiFonts fonts, TextureStore textures, Letterbox view)
    {
        var drawnFrom = textures.Drawn.Take();
        if (!_visible && !_logging)
        {
            _stats = null;
            return;
        }
        if (_stats is null)
        {
            // Measuring starts now: this frame's work was done before anyone counted it.
            _stats = new FrameStats(_clock);
            _text = Measuring;
        }
        else if (_stats.EndFrame(device.Metrics.DrawCount, drawnFrom, GC.GetAllocatedBytesForCurrentThread() - _allocatedBefore) is { } reading)
        {
            if (_logging) _log.Info(reading.LogLine);
            _text = Describe(reading);
        }
        if (_visible) Draw(batch, fonts, textures.CanvasPixel, view);
        // What the view itself allocates (its text, the log line) and draws from is not the game's: counting starts after it.
        textures.Drawn.Take();
        _allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
    }

    private void Draw(SpriteBatch batch, UiFonts fonts, SpriteRegion pixel, Letterbox view)
    {
        var pixelSize = MathF.Max(12f, MathF.Round(view.Height / 48f));
        var font = fonts.Get(bold: false, pixelSize);
        var size = font.MeasureString(_text);
        var pad = MathF.Round(pixelSize * 0.4f);
        var box = new Rectangle(
            (int)(view.X + view.Width - size.X - 3 * pad), (int)(view.Y + view.Height - size.Y - 3 * pad),
            (int)(size.X + 2 * pad), (int)(size.Y + 2 * pad));
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        batch.Draw(pixel.Texture, box, pixel.Source, Panel);
        batch.DrawString(font, _text, new Vector2(box.X + pad, box.Y + pad), Color.White);
        batch.End();
    }

    private static string Describe(StatsReading r) => string.Create(CultureInfo.InvariantCulture,
        $"{r.FrameMs:F1} ms a frame\nmax {r.MaxFrameMs:F1} ms\n{r.DrawCalls:F0} draw calls\n{r.Textures:F0} textures\n{r.BytesPerFrame:F0} B a frame");
}
