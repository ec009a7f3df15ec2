using Velmorath.Engine;

namespace Velmorath.Game.Core;

/// <summary>Reads of the stored settings with the game's own value for a missing key.</summary>
public static class StoredSettingsReads
{
    public static int GetInt(this IStoredSettings settings, string key, int missing) =>
        settings.HasKey(key) ? settings.GetInt(key) : missing;
}
