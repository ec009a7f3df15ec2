namespace Velmorath.Content;

/// <summary>A button of the battle's controls as it shows: open or under its padlock, and the count on it.</summary>
public readonly record struct ButtonReading(bool Open, int Count)
{
    public bool Usable => Open && Count > 0;
}

/// <summary>
/// What the battle's controls show: how full the soldier's and the fort's bars are (0..1), which weapon is
/// selected (0 simple gun, 1 shotgun, 2 double gun, 3 grenade), the weapon and aid buttons, whether the
/// war-cry button shines, whether a first day's briefing is up over the battle, whether the battle has ended
/// (its end or second-chance panel is up), whether the commander's line waits for Next, and whether this is the
/// training day, whose lessons ask for touches and no keys.
/// </summary>
public sealed record HudReading(
    float SoldierBar,
    float FortBar,
    int Weapon,
    ButtonReading ShotGun,
    ButtonReading DoubleGun,
    ButtonReading Grenade,
    ButtonReading SoldierAid,
    ButtonReading FortAid,
    bool WarCryShines,
    bool BriefingUp,
    bool BattleEnded,
    bool WaitsForNext,
    bool Training);
