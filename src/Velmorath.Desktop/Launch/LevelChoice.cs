using System.Globalization;
using Velmorath.Game;

namespace Velmorath.Desktop;

/// <summary>A battle chosen on the command line, such as "border:3": its level type and number, and the scene that plays it.</summary>
internal sealed record LevelChoice(InterLevelManager.LevelType Type, int Number)
{
    /// <summary>What the program plays when nothing else is asked for.</summary>
    public static LevelChoice Default => new(InterLevelManager.LevelType.BorderLevel, 2);

    public const string Usage = "--level must be border:N with N from 2 to 6 (for example --level border:3).";

    public string Scene => "BorderLevel";

    /// <summary>The choice, or null when the text names no battle that can be played yet.</summary>
    public static LevelChoice? Parse(string text)
    {
        var parts = text.Split(':');
        if (parts.Length != 2 || !string.Equals(parts[0], "border", StringComparison.OrdinalIgnoreCase)) return null;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n is < 2 or > 6) return null;
        return new LevelChoice(InterLevelManager.LevelType.BorderLevel, n);
    }
}
