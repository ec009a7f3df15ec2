namespace Velmorath.Content;

/// <summary>
/// A steady sine made by turning a unit vector a fixed angle each sample: exact enough over a
/// minute of sound and far cheaper than a sine per sample, for long sustained tones.
/// </summary>
internal sealed class Phasor
{
    private readonly double _cos, _sin;
    private double _x, _y;

    public Phasor(double frequency, double phase)
    {
        var step = 2 * Math.PI * frequency / Tape.Rate;
        _cos = Math.Cos(step);
        _sin = Math.Sin(step);
        _x = Math.Cos(phase);
        _y = Math.Sin(phase);
    }

    public double Next()
    {
        var value = _y;
        (_x, _y) = (_x * _cos - _y * _sin, _x * _sin + _y * _cos);
        return value;
    }
}
