using Velmorath.Engine;

namespace Velmorath.Game.Loading;

/// <summary>Loads the scene its scene names, once, with or without the cover screen.</summary>
public sealed class levelLoadByName : Behaviour
{
    public string levelName = "";

    internal SceneLoad? asyncLoadLevel;

    internal bool loading;

    public void loadLevel() => beginLoad(withCover: true);

    public void loadLevelWithoutLoadingScreen() => beginLoad(withCover: false);

    internal void enableLoadingScreen(bool value)
    {
        Log.Info(" set Active screen " + value);
        if (Scene.Find("LoadingObject")?.Get<LoadingObject>() is { } cover) cover.showLoadingScreen(value);
    }

    private void beginLoad(bool withCover)
    {
        if (loading) return;
        Log.Info("load level " + levelName);
        asyncLoadLevel = HeldLoad.Start(SceneManager, levelName);
        StartRoutine(HeldLoad.Poll(asyncLoadLevel, activate));
        if (withCover) enableLoadingScreen(true);
        loading = true;
    }

    // No wait once ready: the cover fades out as the new scene comes in.
    private void activate()
    {
        enableLoadingScreen(false);
        asyncLoadLevel!.AllowActivation = true;
    }
}
