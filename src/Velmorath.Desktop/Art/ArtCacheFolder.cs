namespace Velmorath.Desktop;

/// <summary>
/// Where made art is kept between runs: the user's cache folder (XDG on Linux, the platform's local cache
/// folder elsewhere), or the folder <see cref="Variable"/> names. Everything in it can be made again, so it
/// is shared by every data folder and may be deleted at any time.
/// </summary>
internal static class ArtCacheFolder
{
    public const string Variable = "VELMORATH_CACHE_DIR";

    public static string Resolve(Func<string, string?> environment)
    {
        if (environment(Variable) is { Length: > 0 } own) return own;
        if (OperatingSystem.IsWindows()) return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Velmorath", "Cache");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS()) return Path.Combine(home, "Library", "Caches", "Velmorath");
        // A relative XDG path is to be ignored, as the base directory rules say.
        return environment("XDG_CACHE_HOME") is { Length: > 0 } xdg && Path.IsPathRooted(xdg)
            ? Path.Combine(xdg, "velmorath")
            : Path.Combine(home, ".cache", "velmorath");
    }
}
