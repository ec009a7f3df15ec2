namespace Velmorath.Engine;

/// <summary>
/// One scene load: its progress, whether it is done, and the hold on its activation.
/// <see cref="Progress"/> reads exactly <see cref="ReadyProgress"/> while the build is complete
/// and activation is held, and never reaches it before.
/// </summary>
public sealed class SceneLoad
{
    /// <summary>The progress of a load that has built everything and waits for activation.</summary>
    public const float ReadyProgress = 0.9f;

    // The highest progress a build still in progress may report, so that == ReadyProgress means "ready".
    private static readonly float BuildingCeiling = MathF.BitDecrement(ReadyProgress);

    private readonly Func<Scene, IEnumerable<float>>? _build;
    private IEnumerator<float>? _steps;

    internal SceneLoad(string sceneName, Scene scene, Func<Scene, IEnumerable<float>> build, long requestedFrame)
    {
        SceneName = sceneName;
        Scene = scene;
        _build = build;
        RequestedFrame = requestedFrame;
    }

    private SceneLoad(string sceneName)
    {
        SceneName = sceneName;
        Failed = true;
        IsDone = true;
    }

    public string SceneName { get; }

    /// <summary>0 to <see cref="ReadyProgress"/> while building, <see cref="ReadyProgress"/> when ready, 1 once active.</summary>
    public float Progress { get; private set; }

    /// <summary>The scene is active, or the load failed.</summary>
    public bool IsDone { get; private set; }

    /// <summary>While false, a load whose build is complete waits at <see cref="ReadyProgress"/>.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>The scene is unknown or its build threw; the current scene keeps running.</summary>
    public bool Failed { get; private set; }

    internal Scene? Scene { get; }

    internal long RequestedFrame { get; }

    internal bool IsBuilt { get; private set; }

    internal static SceneLoad Failure(string sceneName) => new(sceneName);

    /// <summary>Runs one build step; a step that throws fails the load.</summary>
    internal void Step(Runtime runtime)
    {
        if (runtime.Guard(RunStep, null, fallback: false)) return;
        _steps?.Dispose();
        Failed = true;
        IsDone = true;
        runtime.Log.Error($"scene '{SceneName}' failed to build; '{runtime.ActiveScene.Name}' keeps running");
    }

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
    }

    private bool RunStep()
    {
        _steps ??= _build!(Scene!).GetEnumerator();
        if (_steps.MoveNext())
        {
            Progress = Math.Min(ReadyProgress * Math.Clamp(_steps.Current, 0f, 1f), BuildingCeiling);
            return true;
        }
        _steps.Dispose();
        IsBuilt = true;
        Progress = ReadyProgress;
        return true;
    }
}
