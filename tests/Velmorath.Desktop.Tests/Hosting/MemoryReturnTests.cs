using System.Runtime.CompilerServices;
using Velmorath.Engine;

namespace Velmorath.Desktop.Tests.Hosting;

/// <summary>
/// A frame that allocates next to nothing reaches no collection of its own for minutes: the large buffers
/// that only lived to be handed over must be collected once they are, or they stay in the working set.
/// </summary>
public class MemoryReturnTests
{
    private const int Frames = 1 << 20;

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LetGo() => new(new byte[8 << 20]);

    [Fact]
    public void Buffers_let_go_are_collected_by_the_end_of_the_second_frame_after_it_is_asked()
    {
        var memory = new MemoryReturn();
        var buffer = LetGo();
        memory.Ask();
        memory.AfterFrame();
        memory.AfterFrame();

        Assert.False(buffer.IsAlive);
    }

    [Fact]
    public async Task The_buffers_of_a_sound_synthesised_on_a_worker_are_collected_two_frames_after_its_voice_starts()
    {
        var memory = new MemoryReturn();
        var backend = new MonoGameAudioBackend(new MonoGameSound(_ => { }), memory, new Log());
        WeakReference? samples = null;
        var clip = AudioClip.Synthesised("tune", Frames, 44100, () =>
        {
            var made = new float[Frames];
            samples = new WeakReference(made);
            return made;
        });
        backend.Start(clip, 1f, 1f, loop: false);
        await clip.LoadInBackground();
        backend.Update();
        memory.AfterFrame();
        memory.AfterFrame();

        Assert.False(samples!.IsAlive);
    }
}
