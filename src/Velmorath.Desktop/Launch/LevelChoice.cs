using System.Collections.Frozen;
using System.Globalization;
using Velmorath.Game.Frame;
using Velmorath.Game.Progress;

namespace Velmorath.Desktop;

/// <summary>A battle chosen on the command line, such as "hill:3" or "endless": its level type and number, and the scene that plays it.</summary>
internal sealed record LevelChoice(InterLevelManager.LevelType Type, int Number)
{
    public const string Usage =
        "--level must be border:N, hill:N, fort:N or assassin:N (N from 1 to 6; border:1 is the tutorial), or endless (for example --level hill:3).";

    /// <summary>The types played by number, 1 to 6 (border 1 is the tutorial).</summary>
    private static readonly FrozenDictionary<string, InterLevelManager.LevelType> Numbered = new Dictionary<string, InterLevelManager.LevelType>
    {
        ["border"] = InterLevelManager.LevelType.BorderLevel,
        ["hill"] = InterLevelManager.LevelType.HillShooter,
        ["fort"] = InterLevelManager.LevelType.FortLevel,
        ["assassin"] = InterLevelManager.LevelType.AssasinLevel,
    }.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);

    private const int First = 1;

    public string Scene => InterLevelManager.SceneOf(Type, Number);

    /// <summary>The choice, or null when the text names no battle that can be played.</summary>
    public static LevelChoice? Parse(string text)
    {
        // The endless level has no numbers: it is the same battle at every level.
        if (string.Equals(text, "endless", StringComparison.OrdinalIgnoreCase)) return new LevelChoice(InterLevelManager.LevelType.UnlimitedLevel, 1);
        var parts = text.Split(':');
        if (parts.Length != 2 || !Numbered.TryGetValue(parts[0], out var type)) return null;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < First || n > LevelProgress.DaysPerType) return null;
        return new LevelChoice(type, n);
    }
}
