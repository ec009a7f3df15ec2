namespace Velmorath.Content;

/// <summary>A gentle 6 dB per octave low-pass; its cutoff may move every sample.</summary>
internal sealed class OnePoleLowPass
{
    private float _coefficient;
    private float _state;

    public OnePoleLowPass(float cutoff) => Cutoff = cutoff;

    public float Cutoff
    {
        set => _coefficient = 1f - MathF.Exp(-2f * MathF.PI * Math.Min(value, Tape.Rate * 0.49f) / Tape.Rate);
    }

    public float Process(float x) => _state += _coefficient * (x - _state);
}
