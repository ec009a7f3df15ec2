using Velmorath.Engine;

namespace Velmorath.Game.Loading;

/// <summary>A cover screen made of its object's children: shown at once, hidden 0.15 s after it is asked to.</summary>
public sealed class LoadingObject : Behaviour
{
    public void showLoadingScreen(bool value)
    {
        if (value) setChildrenActive(true);
        else Invoke(delayLoading, 0.15f);
    }

    private void delayLoading() => setChildrenActive(false);

    private void setChildrenActive(bool value)
    {
        for (var i = 0; i < Object.ChildCount; i++) Object.GetChild(i).SetActive(value);
    }
}
