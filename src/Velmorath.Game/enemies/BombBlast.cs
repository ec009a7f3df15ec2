using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>A damage volume: whatever enters it loses one hit point.</summary>
public sealed class BombBlast : Behaviour
{
}
