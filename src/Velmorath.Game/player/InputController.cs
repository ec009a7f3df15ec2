using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>Turns touches into aim points and the fire flag. Sampling is not written yet; the battle root attaches it.</summary>
public sealed class InputController : Behaviour
{
}
