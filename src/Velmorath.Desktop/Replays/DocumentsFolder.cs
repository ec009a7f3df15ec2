namespace Velmorath.Desktop;

/// <summary>Where the player keeps documents, after the XDG user directories: where an exported replay goes unless the player says otherwise.</summary>
internal static class DocumentsFolder
{
    private const string Key = "XDG_DOCUMENTS_DIR";

    /// <summary>
    /// $XDG_DOCUMENTS_DIR, else the one named in the user-dirs.dirs of the configuration folder, when it is an
    /// absolute path; else the home folder.
    /// </summary>
    public static string Default(Func<string, string?> environment, string home)
    {
        if (Absolute(environment(Key)) is { } set) return set;
        var config = Absolute(environment("XDG_CONFIG_HOME")) ?? Path.Combine(home, ".config");
        var dirs = Path.Combine(config, "user-dirs.dirs");
        try
        {
            // Lines such as XDG_DOCUMENTS_DIR="$HOME/Documents"; a file that cannot be read names nothing.
            foreach (var line in File.Exists(dirs) ? File.ReadLines(dirs) : [])
            {
                var parts = line.Trim().Split('=', 2);
                if (parts.Length != 2 || parts[0] != Key) continue;
                var value = parts[1].Trim().Trim('"').Replace("$HOME", home, StringComparison.Ordinal);
                if (Absolute(value) is { } named) return named;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
        return home;
    }

    private static string? Absolute(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathRooted(path) ? path : null;
}
