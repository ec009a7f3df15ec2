using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>The one place the program's stored settings are made.</summary>
internal static class SettingsStore
{
    public const string FileName = "settings.db";

    /// <summary>
    /// TODO(settings): return the engine's SqliteStoredSettings on Path.Combine(dataDir, FileName) once it
    /// is merged; until then settings last only as long as the process.
    /// </summary>
    public static IStoredSettings Open(string dataDir)
    {
        _ = dataDir;
        return new MemoryStoredSettings();
    }
}
