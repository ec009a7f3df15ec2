namespace Velmorath.Content;

/// <summary>
/// A periodic wave whose frequency may change every sample (sweeps, vibrato). Saw and square are
/// band-limited at their jumps, since plain ones alias badly at this low rate.
/// </summary>
internal sealed class Oscillator
{
    private readonly Wave _wave;
    private double _phase;

    public Oscillator(Wave wave, double phase = 0)
    {
        _wave = wave;
        _phase = phase;
    }

    public float Next(float frequency)
    {
        var step = frequency / (double)Tape.Rate;
        var p = _phase;
        _phase += step;
        _phase -= Math.Floor(_phase);
        return _wave switch
        {
            Wave.Sine => (float)Math.Sin(2 * Math.PI * p),
            Wave.Saw => (float)(2 * p - 1 - Blep(p, step)),
            _ => (float)((p < 0.5 ? 1 : -1) + Blep(p, step) - Blep((p + 0.5) % 1, step)),
        };
    }

    // Polynomial correction that rounds off a unit jump at phase 0.
    private static double Blep(double p, double step)
    {
        if (p < step)
        {
            var t = p / step;
            return t + t - t * t - 1;
        }
        if (p > 1 - step)
        {
            var t = (p - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
