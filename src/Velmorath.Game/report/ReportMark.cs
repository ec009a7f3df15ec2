using Velmorath.Game.Flow;

namespace Velmorath.Game.Report;

/// <summary>A moment the battle's report marks on its plot.</summary>
public readonly record struct ReportMark(float Time, ReportMark.Kind What)
{
    public enum Kind
    {
        SoldierAid,
        FortAid,
        WarCry,
        SecondChance,
        Unlock,
    }
}
