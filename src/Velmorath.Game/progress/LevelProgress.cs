using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Frame;

namespace Velmorath.Game.Progress;

/// <summary>
/// How far the stored progress has opened each level type, read from the store at each access. The battle's
/// score manager and the menus, where no battle runs, read it the same way.
/// </summary>
public static class LevelProgress
{
    /// <summary>The days of each level type, numbered from 1.</summary>
    public const int DaysPerType = 6;

    /// <summary>The endless level's checkpoints are multiples of this.</summary>
    public const int Checkpoint = 50;

    /// <summary>Highest open border level; level 1, the tutorial, is open on a fresh store.</summary>
    public static int Borderlevel(IStoredSettings settings) => settings.GetInt("BorderLevel", missing: 1);

    /// <summary>The total of every battle's score; the leaderboard's best is never above it.</summary>
    public static int TotalScore(IStoredSettings settings) => settings.GetInt("TotalScoreLB", missing: 0);

    public static int AssasinLevel(IStoredSettings settings) => settings.GetInt("AssasinLevel", missing: 0);

    public static int FortLevel(IStoredSettings settings) => settings.GetInt("FortLevel", missing: 0);

    public static int HillLevel(IStoredSettings settings) => settings.GetInt("HillLevel", missing: 0);

    /// <summary>-1 while the endless level is locked, else its checkpoint (a stored -1, open without one, reads 0).</summary>
    public static int UnLimitedLevel(IStoredSettings settings) =>
        settings.HasKey("UnLimitedLevel") ? settings.GetInt("UnLimitedLevel") / Checkpoint * Checkpoint : -1;

    /// <summary>The stored progress of <paramref name="type"/>; 0 for a type there is not.</summary>
    public static int Of(IStoredSettings settings, InterLevelManager.LevelType type) => type switch
    {
        InterLevelManager.LevelType.BorderLevel => Borderlevel(settings),
        InterLevelManager.LevelType.HillShooter => HillLevel(settings),
        InterLevelManager.LevelType.FortLevel => FortLevel(settings),
        InterLevelManager.LevelType.AssasinLevel => AssasinLevel(settings),
        InterLevelManager.LevelType.UnlimitedLevel => UnLimitedLevel(settings),
        _ => 0,
    };

    /// <summary>A numbered type is open from its level 1 on; the endless level once its key exists, when it reads 0 or more.</summary>
    public static bool IsOpen(IStoredSettings settings, InterLevelManager.LevelType type) =>
        Of(settings, type) >= (type == InterLevelManager.LevelType.UnlimitedLevel ? 0 : 1);
}
