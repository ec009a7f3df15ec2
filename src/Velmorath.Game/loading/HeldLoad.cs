using Velmorath.Engine;

namespace Velmorath.Game.Loading;

/// <summary>
/// The load every loader runs: the next scene builds in place of the current one with its activation
/// held, and the loader looks at it once a frame until the new scene has taken over.
/// </summary>
internal static class HeldLoad
{
    public static SceneLoad Start(SceneManager scenes, string sceneName)
    {
        var load = scenes.LoadAsync(sceneName);
        load.AllowActivation = false;
        return load;
    }

    /// <summary>A routine that calls <paramref name="whileReady"/> on each frame the load waits for its activation, this frame included.</summary>
    public static IEnumerator<Wait> Poll(SceneLoad load, Action whileReady)
    {
        // A load that failed is done as well, so an unknown scene leaves the current one running.
        while (!load.IsDone)
        {
            if (load.Progress == SceneLoad.ReadyProgress) whileReady();
            yield return Wait.NextFrame;
        }
    }
}
