namespace Velmorath.Engine;

/// <summary>Plays nothing. (Being filled in.)</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
}
