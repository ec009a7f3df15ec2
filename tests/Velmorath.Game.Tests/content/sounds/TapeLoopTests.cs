/*
 * Checks that sound running past the end of a Tape returns at its start when the tape loops and is
 * dropped when it does not.
 */
using Velmorath.Content;

namespace Velmorath.Game.Tests.Sounds;

public sealed class TapeLoopTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sound_mixed_across_the_end_carries_on_at_the_start_only_on_a_looping_tape(bool loops)
    {
        var tape = new Tape(1f, loops);
        var note = new Tape(0.2f);
        Array.Fill(note.Samples, 0.5f);

        // The note lasts from 0.9 to 1.1 s, so 0.1 s wraps round: 0.05 s sounds and 0.15 s stays
        // silent.
        tape.Mix(note, 0.9f);

        Assert.Equal(0.5f, tape.Samples[^1]);
        Assert.Equal(loops ? 0.5f : 0f, tape.Samples[Tape.IndexOf(0.05f)]);
        Assert.Equal(0f, tape.Samples[Tape.IndexOf(0.15f)]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reverb_rings_from_the_end_of_a_looping_tape_into_its_start(bool loops)
    {
        var tape = new Tape(1f, loops);
        // A single click just before the end, so nearly all its echoes fall past it.
        tape.Samples[^10] = 1f;

        new Reverb(1f, 0.7f, 0.5f, 0.5f).Apply(tape);

        var start = tape.Samples[..Tape.IndexOf(0.2f)].Sum(MathF.Abs);
        if (loops) Assert.True(start > 0.1f, $"only {start} of tail at the start");
        else Assert.Equal(0f, start);
    }
}
