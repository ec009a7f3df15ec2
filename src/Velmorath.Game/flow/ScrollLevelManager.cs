using Velmorath.Engine;
using Velmorath.Game.Frame;

namespace Velmorath.Game.Flow;

/// <summary>The level-type choice of the title: its buttons click through here.</summary>
public sealed class ScrollLevelManager : Behaviour
{
    public void playButtonSound() => InterLevelManager.Instance.playButtonSound();
}
