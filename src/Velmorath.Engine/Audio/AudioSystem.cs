namespace Velmorath.Engine;

/// <summary>Runs the sound sources over the backend. (Being filled in.)</summary>
public sealed class AudioSystem
{
    internal AudioSystem(IAudioBackend backend) => Backend = backend;

    public IAudioBackend Backend { get; }

    internal void Update(float realDelta) => _ = realDelta;
}
