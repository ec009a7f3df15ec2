namespace Velmorath.Game.Frame;

/// <summary>What a player can bind a key to: the battle's controls, and the keyboard's aim and fire.</summary>
public enum ControlAction
{
    Weapon1,
    Weapon2,
    Weapon3,
    Weapon4,
    HumanAid,
    FortAid,
    Jkara,
    Fire,
    AimUp,
    AimDown,
    AimLeft,
    AimRight,
}
