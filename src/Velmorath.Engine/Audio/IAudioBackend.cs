namespace Velmorath.Engine;

/// <summary>Plays sound for the audio sources. (Being filled in.)</summary>
public interface IAudioBackend
{
}
