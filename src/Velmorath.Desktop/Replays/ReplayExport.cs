using System.Globalization;

namespace Velmorath.Desktop;

/// <summary>A copy of a replay written where the player chose, to be kept or handed on and opened with --replay from anywhere.</summary>
internal static class ReplayExport
{
    /// <summary>A name that says what the file is: the game, the battle and when it was played.</summary>
    public static string DefaultPath(string folder, ReplayEntry entry)
    {
        var header = entry.Header;
        var battle = header is null ? Path.GetFileNameWithoutExtension(entry.Path) : $"{header.LevelType}-{header.Level}-{header.Summary.RecordedAt.UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        return Path.Combine(folder, $"velmorath-{battle}{ReplayFolder.Extension}");
    }

    /// <summary>Copies the replay to <paramref name="target"/> (never over a file already there); says where it went, or why it did not.</summary>
    public static string Write(ReplayEntry entry, string target)
    {
        try
        {
            var full = Path.GetFullPath(target.Trim());
            if (Path.GetDirectoryName(full) is { } parent) Directory.CreateDirectory(parent);
            File.Copy(entry.Path, full, overwrite: false);
            return $"Exported to {full}";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"Not exported: {ex.Message}";
        }
    }
}
