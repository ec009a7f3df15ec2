using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Velmorath.Engine;
using Color = Microsoft.Xna.Framework.Color;

namespace Velmorath.Desktop;

/// <summary>
/// A measuring mode (VELMORATH_DRAW_MEASURE=1): times <see cref="SpriteBatch.End"/> of each real frame and,
/// in the same frame, of a bare batch of as many quads from one texture, drawn before the frame clears
/// over it. The screenshot's log line gives the last frame's draw calls and both medians.
/// </summary>
internal sealed class DrawMeasure
{
    public const string Variable = "VELMORATH_DRAW_MEASURE";
    private const int Frames = 600;

    private readonly double[] _real = new double[Frames];
    private readonly double[] _bare = new double[Frames];
    private int _count;
    private int _quads;
    private GraphicsMetrics _last;

    public static DrawMeasure? FromEnvironment() => Environment.GetEnvironmentVariable(Variable) == "1" ? new DrawMeasure() : null;

    /// <summary>The bare batch: the previous frame's number of quads, all from <paramref name="region"/>'s texture, with the real frame's states.</summary>
    public void DrawBare(GraphicsDevice device, SpriteBatch batch, SpriteRegion region)
    {
        if (_quads == 0) return;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        for (var i = 0; i < _quads; i++)
            batch.Draw(region.Texture, new Rectangle(i * 37 % 1200, i * 53 % 640, 40, 40), region.Source, Color.White);
        _bare[_count % Frames] = Timed(batch);
        device.Clear(Color.Black);
    }

    /// <summary>Ends the real frame's batch, timed, and keeps what the device counted for it.</summary>
    public void End(GraphicsDevice device, SpriteBatch batch)
    {
        var before = device.Metrics;
        _real[_count % Frames] = Timed(batch);
        var after = device.Metrics;
        _last = after - before;
        _quads = (int)_last.SpriteCount;
        _count++;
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
