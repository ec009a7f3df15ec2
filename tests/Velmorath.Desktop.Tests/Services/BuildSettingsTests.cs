/*
 * Checks the settings embedded in the desktop assembly, and that Parse refuses broken ones. The
 * first tests read the shared parsed settings, so they fail when a shipped value is malformed. The
 * fault cases instead take the embedded JSON text afresh, spoil one value and parse the result,
 * leaving the shared copy untouched.
 */
namespace Velmorath.Desktop.Tests.Services;

public class BuildSettingsTests
{
    private static readonly BuildSettings Build = BuildSettings.Embedded();

    public static TheoryData<string> Addresses() => new(Build.Pages.Values.Append(Build.DesktopStorePage));

    [Theory]
    [MemberData(nameof(Addresses))]
    public void Every_address_of_the_build_is_a_web_address_the_browser_is_given(string address)
    {
        Assert.NotNull(DesktopPlatform.OpenerFor(address));
        // The opener also accepts plain http, so the secure scheme has to be demanded separately.
        Assert.StartsWith("https://", address, StringComparison.Ordinal);
    }

    [Fact]
    public void The_ad_service_is_handed_an_app_key_of_nine_hex_digits_and_two_distinct_unit_ids_of_sixteen_letters_and_digits()
    {
        var ids = Build.ForGame();
        Assert.Matches("^[0-9a-f]{9}$", ids.AdAppKey);
        Assert.Matches("^[0-9a-z]{16}$", ids.RewardedAdUnitId);
        Assert.Matches("^[0-9a-z]{16}$", ids.InterstitialAdUnitId);
        Assert.NotEqual(ids.RewardedAdUnitId, ids.InterstitialAdUnitId);
    }

    [Fact]
    public void The_game_is_handed_an_identifier_for_each_of_the_builds_leaderboards_and_achievements_and_each_is_its_own()
    {
        var ids = Build.ForGame().GamesServiceIds;
        // One more than the achievements, for the single leaderboard.
        Assert.Equal(Build.Achievements.Count + 1, ids.Count);
        Assert.All(ids.Values, id => Assert.False(string.IsNullOrWhiteSpace(id)));
        // Two names sharing an identifier would make the distinct count smaller than the total.
        Assert.Equal(ids.Count, ids.Values.Distinct().Count());
        Assert.Equal(Build.Leaderboard.Id, ids[Build.Leaderboard.Name]);
    }

    public static TheoryData<string, string> Faults() => new()
    {
        // what is wrong, and the value the message names
        { "adAppKey", "adAppKey" },
        { "pages.privacy", "privacy" },
        { "leaderboard", "leaderboard" },
        { "achievements.0.id", "id" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_settings_file_with_a_value_missing_or_of_the_wrong_kind_is_refused_naming_it(string path, string named)
    {
        var root = System.Text.Json.Nodes.JsonNode.Parse(Embedded())!;
        var parts = path.Split('.');
        // Walks to the parent of the value to spoil, taking numeric parts as array indexes:
        // "achievements.0.id" stops at the first achievement, and "id" is then overwritten. A path
        // with one part stays at the root.
        var parent = parts[..^1].Aggregate(root, (node, part) => int.TryParse(part, out var i) ? node[i]! : node[part]!);
        // A number where text or an object belongs.
        parent[parts[^1]] = 7;
        using var json = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(root.ToJsonString()));

        var error = Assert.Throws<System.Text.Json.JsonException>(() => BuildSettings.Parse(json));
        Assert.Contains($"'{named}'", error.Message, StringComparison.Ordinal);
    }

    private static string Embedded()
    {
        using var stream = typeof(BuildSettings).Assembly.GetManifestResourceStream(BuildSettings.ResourceName)!;
        return new StreamReader(stream).ReadToEnd();
    }
}
