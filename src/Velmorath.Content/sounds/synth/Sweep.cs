namespace Velmorath.Content;

/// <summary>An exponential glide from one value to another over some seconds, then steady: the way pitch and brightness fall.</summary>
internal readonly record struct Sweep(float From, float To, float Seconds)
{
    public static Sweep Steady(float value) => new(value, value, 1f);

    public float At(float t) => t >= Seconds ? To : From * MathF.Pow(To / From, MathF.Max(t, 0f) / Seconds);
}
