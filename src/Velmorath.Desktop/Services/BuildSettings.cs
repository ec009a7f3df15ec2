using System.Text.Json;
using System.Text.Json.Serialization;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// Every identifier and address of the outside services, from the build's one settings file
/// (build-settings.json, embedded in the program): what the game is handed, and what the program's own
/// stand-ins show and open.
/// </summary>
internal sealed record BuildSettings(
    string AdAppKey,
    string RewardedAdUnitId,
    string InterstitialAdUnitId,
    string StoreId,
    string StoreWebPage,
    IReadOnlyDictionary<string, string> Pages,
    GamesServiceEntry Leaderboard,
    IReadOnlyList<GamesServiceEntry> Achievements)
{
    public const string ResourceName = "build-settings.json";

    public static BuildSettings Embedded()
    {
        using var json = typeof(BuildSettings).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"the program was built without its {ResourceName}");
        return Parse(json);
    }

    public static BuildSettings Parse(Stream json) =>
        JsonSerializer.Deserialize(json, BuildSettingsJson.Default.BuildSettings) ?? throw new JsonException($"{ResourceName} is empty");

    /// <summary>What the game reads: the games-service identifiers by the game's own names, and the pages.</summary>
    public ServiceSettings ForGame() => new()
    {
        AdAppKey = AdAppKey,
        RewardedAdUnitId = RewardedAdUnitId,
        InterstitialAdUnitId = InterstitialAdUnitId,
        StoreId = StoreId,
        GamesServiceIds = Achievements.Append(Leaderboard).ToDictionary(e => e.Name, e => e.Id),
        PageAddresses = Pages,
    };
}

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(BuildSettings))]
internal sealed partial class BuildSettingsJson : JsonSerializerContext;
