namespace Velmorath.Content;

/// <summary>A gentle 6 dB per octave high-pass: what a one-pole low-pass takes away.</summary>
internal sealed class OnePoleHighPass
{
    private readonly OnePoleLowPass _low;

    public OnePoleHighPass(float cutoff) => _low = new OnePoleLowPass(cutoff);

    public float Process(float x) => x - _low.Process(x);
}
