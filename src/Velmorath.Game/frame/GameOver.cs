using Velmorath.Engine;

namespace Velmorath.Game.Frame;

/// <summary>Freezes the game when its object is destroyed, the scene's unloading included.</summary>
public sealed class GameOver : Behaviour
{
    protected override void OnDestroy() => Time.Scale = 0f;
}
