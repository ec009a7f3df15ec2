using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// A measuring mode (VELMORATH_DRAW_MEASURE=1): times <see cref="SpriteBatch.End"/> of each real frame and,
/// in the same frame, of a bare batch of the same quads all from one texture: the frame drawn once more
/// with every sprite and glyph taken from the canvas page, colour writes off so the picture stays the
/// real one. The first batch after a clear costs more, so the bare batch goes before the real one in
/// even frames and after it in odd ones. The screenshot's log line gives the last frame's draw calls
/// and both medians.
/// </summary>
internal sealed class DrawMeasure
{
    public const string Variable = "VELMORATH_DRAW_MEASURE";
    private const int Frames = 600;

    private static readonly BlendState NoColorWrites = new() { ColorWriteChannels = ColorWriteChannels.None };

    private readonly double[] _real = new double[Frames];
    private readonly double[] _bare = new double[Frames];
    private int _count;
    private GraphicsMetrics _last;

    public static DrawMeasure? FromEnvironment() => Environment.GetEnvironmentVariable(Variable) == "1" ? new DrawMeasure() : null;

    /// <summary>Before the real frame's batch begins: the bare batch, in even frames.</summary>
    public void Before(SpriteBatch batch, TextureStore textures, Action drawScene)
    {
        if (_count % 2 == 0) DrawBare(batch, textures, drawScene);
    }

    /// <summary>Ends the real frame's batch, timed, and keeps what the device counted for it; then the bare batch, in odd frames.</summary>
    public void End(GraphicsDevice device, SpriteBatch batch, TextureStore textures, Action drawScene)
    {
        var before = device.Metrics;
        _real[_count % Frames] = Timed(batch);
        _last = device.Metrics - before;
        if (_count % 2 == 1) DrawBare(batch, textures, drawScene);
        _count++;
    }

    private void DrawBare(SpriteBatch batch, TextureStore textures, Action drawScene)
    {
        textures.DrawAllFrom(textures.GlyphPage);
        batch.Begin(SpriteSortMode.Deferred, NoColorWrites, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        drawScene();
        _bare[_count % Frames] = Timed(batch);
        textures.DrawAllFrom(null);
    }

    public void Report(Log log)
    {
        var n = Math.Min(_count, Frames);
        if (n == 0) return;
        var real = Median(_real, n);
        var bare = Median(_bare, n);
        log.Info($"draw: {_last.DrawCount} draw calls, {_last.TextureCount} texture binds, {_last.SpriteCount} quads in the last frame; " +
                 $"SpriteBatch.End median {real:F3} ms against {bare:F3} ms for a bare batch of as many quads from one texture ({real / bare:F2}×) over {n} frames");
    }

    private static double Timed(SpriteBatch batch)
    {
        var start = Stopwatch.GetTimestamp();
        batch.End();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Median(double[] samples, int n)
    {
        var sorted = samples[..n];
        Array.Sort(sorted);
        return sorted[n / 2];
    }
}
