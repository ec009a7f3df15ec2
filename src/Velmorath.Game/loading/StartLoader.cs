using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>The start-up loader that lives for the whole run: sets the frame rate and takes the first scene to the title.</summary>
public sealed class StartLoader : Behaviour
{
    internal SceneLoad? asyncLoadLevel;

    protected override void Start()
    {
    }
}
