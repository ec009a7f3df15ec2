using Velmorath.Engine;

namespace Velmorath.Game.Allies;

/// <summary>Marks the fort's object in the scenes; the fort's pool is its <see cref="Health"/>.</summary>
public sealed class FortHealth : Behaviour
{
}
