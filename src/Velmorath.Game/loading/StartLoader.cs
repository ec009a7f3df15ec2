using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>The start-up loader that lives for the whole run: sets the frame rate, applies the player's settings and takes the first scene to the title.</summary>
public sealed class StartLoader : Behaviour
{
    internal SceneLoad? asyncLoadLevel;

    protected override void Start()
    {
        Runtime.Services.Platform.TargetFrameRate = 60;
        // The level context reads the player's settings as it is made: made now, full screen and the volumes hold from the start.
        _ = InterLevelManager.Instance;
        // Whatever shares this object lives for the whole run.
        Runtime.KeepAcrossLoads(Object);
        asyncLoadLevel = HeldLoad.Start(SceneManager, "FrontPlay");
        StartRoutine(HeldLoad.Poll(asyncLoadLevel, askForActivation));
    }

    private void askForActivation() => Invoke(loadScene, 0.2f);

    private void loadScene() => asyncLoadLevel!.AllowActivation = true;
}
