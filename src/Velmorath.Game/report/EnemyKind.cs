namespace Velmorath.Game.Report;

/// <summary>The kinds of enemy a report counts the kills of.</summary>
public enum EnemyKind
{
    Walker,
    Rifleman,
    Grenadier,
    Assassin,
}
