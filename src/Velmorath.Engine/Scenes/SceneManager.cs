namespace Velmorath.Engine;

/// <summary>Registered scenes, the active one and loads in progress. (Being filled in.)</summary>
public sealed class SceneManager
{
    private readonly Runtime _runtime;

    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
        ActiveScene = new Scene("Empty", runtime);
        ActiveScene.GoLive();
    }

    public Scene ActiveScene { get; private set; }

    internal void Advance() => _ = _runtime;
}
