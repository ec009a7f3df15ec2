namespace Velmorath.Desktop;

/// <summary>The engine's volume and pitch as MonoGame takes them (it throws outside its ranges).</summary>
internal static class PlaybackMapping
{
    /// <summary>0..1; anything else (NaN too) is brought into range.</summary>
    public static float Volume(float volume) => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);

    /// <summary>A speed multiplier as MonoGame's pitch in octaves: log2(m), within the one octave each way it plays.</summary>
    public static float Pitch(float multiplier) =>
        multiplier > 0f ? Math.Clamp(MathF.Log2(multiplier), -1f, 1f) : -1f;
}
