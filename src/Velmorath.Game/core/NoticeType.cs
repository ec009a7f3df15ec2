namespace Velmorath.Game.Core;

/// <summary>What a notice of the battle's banner announces.</summary>
public enum NoticeType
{
    Unklock = 0,
    LevelUp = 1,
    Promotion = 2,
    NullEvent = 3,
    LevelStartMessage = 4,
}
