using Velmorath.Engine;

namespace Velmorath.Game.Loading;

/// <summary>A start-up loader that takes the first scene to the title and goes with it.</summary>
public sealed class InitialLoadingLevel : Behaviour
{
    internal SceneLoad? asyncLoadLevel;

    protected override void Start()
    {
        asyncLoadLevel = HeldLoad.Start(SceneManager, SceneNames.FrontPlay);
        StartRoutine(HeldLoad.Poll(asyncLoadLevel, askForActivation));
    }

    private void askForActivation() => Invoke(loadScene, 0.5f);

    private void loadScene() => asyncLoadLevel!.AllowActivation = true;
}
