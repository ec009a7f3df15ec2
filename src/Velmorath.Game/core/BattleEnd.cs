namespace Velmorath.Game.Core;

/// <summary>
/// The end of the battle as the characters, weapons and waves see it: whether it has come, and the call that
/// brings it. The battle's flow supplies it, so what lies below the flow never reaches up to it.
/// </summary>
public abstract class BattleEnd : Singleton<BattleEnd>
{
    /// <summary>True from the first end of the battle on, or once the player leaves it; only a second chance clears it.</summary>
    public bool endLevelFlag;

    /// <summary>
    /// False from the end of the battle (its save-me panel too) until a second chance gives it back: a shot or grenade
    /// still in flight then harms nobody, no death scores or drops a package, and no notice shows beside the panel.
    /// A scene without an end of battle is always on.
    /// </summary>
    public static bool BattleOn => ManagerSlot.Find<BattleEnd>() is not { endLevelFlag: true };

    /// <summary>Ends the battle; both values are stored on every call, but only the first call of a battle acts.</summary>
    public abstract void endLevel(bool victory, bool killPlayer);
}
