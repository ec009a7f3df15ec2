using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// The engine's audio backend in the program. TODO(audio): the engine's backend contract is being
/// written; its members map onto <see cref="MonoGameSound"/> (load PCM, play with volume, pitch and
/// loop, stop, pause) once it is merged.
/// </summary>
internal sealed class MonoGameAudioBackend : IAudioBackend
{
    public MonoGameAudioBackend(MonoGameSound sound) => Sound = sound;

    public MonoGameSound Sound { get; }
}
