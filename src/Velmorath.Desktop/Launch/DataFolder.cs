namespace Velmorath.Desktop;

/// <summary>Where the user's data lives when --data-dir is not given, after the XDG base directory rules.</summary>
internal static class DataFolder
{
    private const string AppFolder = "velmorath";

    /// <summary>$XDG_DATA_HOME/velmorath when that is an absolute path, else HOME/.local/share/velmorath.</summary>
    public static string Default(Func<string, string?> environment, string home)
    {
        // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolder);
        return Path.Combine(home, ".local", "share", AppFolder);
    }
}
