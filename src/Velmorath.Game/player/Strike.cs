using Velmorath.Game.Core;

namespace Velmorath.Game.Players;

/// <summary>
/// One counter damaged by shot number <see cref="Shot"/> of <see cref="Weapon"/>: whether it was alive before the
/// blow and whether the blow felled it.
/// </summary>
public readonly record struct Strike(Shooter Weapon, int Shot, Destructable Target, bool WasAlive, bool Felled);
