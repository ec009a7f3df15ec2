namespace Velmorath.Game.Core;

/// <summary>The player's weapons, in the order of the battle screen's toggles.</summary>
public enum GunType
{
    gun = 0,
    shotGun = 1,
    doubleGun = 2,
    grenade = 3,
}
