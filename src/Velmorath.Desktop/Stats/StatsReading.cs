using System.Globalization;

namespace Velmorath.Desktop;

/// <summary>What the frames of one second cost: the longest frame, and each other figure an average per frame.</summary>
internal readonly record struct StatsReading(double FrameMs, double MaxFrameMs, double DrawCalls, double Textures, double BytesPerFrame)
{
    /// <summary>The line written to the log once a second: "stats: 16.7 ms, max 18.2 ms, 9 draw calls, 4 textures, 1024 B/frame".</summary>
    public string LogLine => string.Create(CultureInfo.InvariantCulture,
        $"stats: {FrameMs:F1} ms, max {MaxFrameMs:F1} ms, {DrawCalls:F0} draw calls, {Textures:F0} textures, {BytesPerFrame:F0} B/frame");
}
