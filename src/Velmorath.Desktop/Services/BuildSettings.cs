using System.Text.Json;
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
    string DesktopStorePage,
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

    /// <summary>
    /// Reads the settings file; a value missing or of the wrong kind is a <see cref="JsonException"/> naming it.
    /// Read through the document with plain loops: it is on the way to the first frame, where the serializer's
    /// first use would cost about 10 ms and LINQ over the elements 3 ms more.
    /// </summary>
    public static BuildSettings Parse(Stream json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        var pages = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var page in Value(root, "pages", JsonValueKind.Object).EnumerateObject())
            pages[page.Name] = Expect(page.Value, page.Name, JsonValueKind.String).GetString()!;
        var achievements = new List<GamesServiceEntry>();
        foreach (var achievement in Value(root, "achievements", JsonValueKind.Array).EnumerateArray()) achievements.Add(Entry(achievement));
        return new BuildSettings(
            Text(root, "adAppKey"),
            Text(root, "rewardedAdUnitId"),
            Text(root, "interstitialAdUnitId"),
            Text(root, "storeId"),
            Text(root, "desktopStorePage"),
            pages,
            Entry(Value(root, "leaderboard", JsonValueKind.Object)),
            achievements);
    }

    /// <summary>What the game reads: the games-service identifiers by the game's own names, and the pages.</summary>
    public ServiceSettings ForGame()
    {
        var ids = new Dictionary<string, string>(StringComparer.Ordinal) { [Leaderboard.Name] = Leaderboard.Id };
        foreach (var achievement in Achievements) ids[achievement.Name] = achievement.Id;
        return new ServiceSettings
        {
            AdAppKey = AdAppKey,
            RewardedAdUnitId = RewardedAdUnitId,
            InterstitialAdUnitId = InterstitialAdUnitId,
            StoreId = StoreId,
            GamesServiceIds = ids,
            PageAddresses = Pages,
        };
    }

    private static GamesServiceEntry Entry(JsonElement e) =>
        new(Text(e, "name"), Text(e, "id"), Text(e, "title"), e.TryGetProperty("description", out _) ? Text(e, "description") : "");

    private static string Text(JsonElement obj, string name) => Value(obj, name, JsonValueKind.String).GetString()!;

    private static JsonElement Value(JsonElement obj, string name, JsonValueKind kind) =>
        Expect(obj.ValueKind == JsonValueKind.Object && obj.TryGetProperty(name, out var value) ? value : default, name, kind);

    private static JsonElement Expect(JsonElement value, string name, JsonValueKind kind) =>
        value.ValueKind == kind ? value : throw new JsonException($"{ResourceName} needs '{name}' as a {kind.ToString().ToLowerInvariant()}");
}
