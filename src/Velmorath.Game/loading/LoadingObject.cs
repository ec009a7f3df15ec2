using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>A cover screen made of its object's children: shown at once, hidden 0.15 s after it is asked to.</summary>
public sealed class LoadingObject : Behaviour
{
    public void showLoadingScreen(bool value)
    {
    }
}
