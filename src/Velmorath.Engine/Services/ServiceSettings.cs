namespace Velmorath.Engine;

/// <summary>
/// Identifiers of the outside services. They are settings of the build, filled in by the program;
/// none is written in code.
/// </summary>
public sealed record ServiceSettings
{
    /// <summary>The application key of the ad mediation service.</summary>
    public string AdAppKey { get; init; } = "";

    public string RewardedAdUnitId { get; init; } = "";

    public string InterstitialAdUnitId { get; init; } = "";

    /// <summary>The application's identifier in the platform's store.</summary>
    public string StoreId { get; init; } = "";

    /// <summary>Games-service leaderboard and achievement identifiers, by the game's own name for each.</summary>
    public IReadOnlyDictionary<string, string> GamesServiceIds { get; init; } = new Dictionary<string, string>();

    /// <summary>The games-service identifier behind the game's own name for a leaderboard or achievement; the name itself when the build gives none.</summary>
    public string GamesServiceId(string name) => GamesServiceIds.TryGetValue(name, out var id) && id.Length > 0 ? id : name;

    /// <summary>Addresses of outside pages (social pages, privacy policy), by the game's own name for each.</summary>
    public IReadOnlyDictionary<string, string> PageAddresses { get; init; } = new Dictionary<string, string>();
}
