using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>The player character. Only its identity exists so far: the battle root hands it out as the local player.</summary>
public class Player : Behaviour
{
}
