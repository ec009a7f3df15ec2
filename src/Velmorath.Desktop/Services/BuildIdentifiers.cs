using System.Reflection;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// The outside services' identifiers as the build wrote them into the program (MSBuild properties of the
/// project, kept as assembly metadata), so that no identifier is written in code.
/// </summary>
internal static class BuildIdentifiers
{
    public static ServiceSettings Read(Assembly program)
    {
        var values = program.GetCustomAttributes<AssemblyMetadataAttribute>().ToDictionary(a => a.Key, a => a.Value ?? "", StringComparer.Ordinal);
        string Value(string key) => values.TryGetValue(key, out var v) ? v : "";
        return new ServiceSettings
        {
            AdAppKey = Value(nameof(ServiceSettings.AdAppKey)),
            RewardedAdUnitId = Value(nameof(ServiceSettings.RewardedAdUnitId)),
            InterstitialAdUnitId = Value(nameof(ServiceSettings.InterstitialAdUnitId)),
        };
    }
}
