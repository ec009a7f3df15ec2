namespace Velmorath.Engine;

/// <summary>What an ad mediation service or one of its units told the game, as a replay keeps it.</summary>
public enum AdEvent : byte
{
    Started,
    StartFailed,
    Impression,
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    Clicked,
    Closed,
    InfoChanged,
    Rewarded,
}
