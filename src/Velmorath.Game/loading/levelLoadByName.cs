using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>Loads the scene its scene names, once, with or without the cover screen.</summary>
public sealed class levelLoadByName : Behaviour
{
    public string levelName = "";

    internal SceneLoad? asyncLoadLevel;

    internal bool loading;

    public void loadLevel()
    {
    }

    public void loadLevelWithoutLoadingScreen()
    {
    }

    internal void enableLoadingScreen(bool value)
    {
    }
}
