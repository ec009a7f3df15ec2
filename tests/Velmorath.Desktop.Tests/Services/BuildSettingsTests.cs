namespace Velmorath.Desktop.Tests.Services;

public class BuildSettingsTests
{
    private static readonly BuildSettings Build = BuildSettings.Embedded();

    public static TheoryData<string> Addresses() => new(Build.Pages.Values.Append(Build.StoreWebPage));

    [Theory]
    [MemberData(nameof(Addresses))]
    public void Every_address_of_the_build_is_a_web_address_the_browser_is_given(string address)
    {
        Assert.NotNull(DesktopPlatform.OpenerFor(address));
        Assert.StartsWith("https://", address, StringComparison.Ordinal);
    }

    [Fact]
    public void The_game_is_handed_an_identifier_for_each_of_the_builds_leaderboards_and_achievements_and_each_is_its_own()
    {
        var ids = Build.ForGame().GamesServiceIds;
        Assert.Equal(Build.Achievements.Count + 1, ids.Count);
        Assert.All(ids.Values, id => Assert.False(string.IsNullOrWhiteSpace(id)));
        Assert.Equal(ids.Count, ids.Values.Distinct().Count());
        Assert.Equal(Build.Leaderboard.Id, ids[Build.Leaderboard.Name]);
    }

    [Fact]
    public void A_settings_file_missing_a_value_is_refused_rather_than_read_as_empty()
    {
        using var json = new MemoryStream("""{ "storeId": "com.velmorath" }"""u8.ToArray());
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => BuildSettings.Parse(json));
    }
}
