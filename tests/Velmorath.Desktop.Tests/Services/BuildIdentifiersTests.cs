/*
 * Checks the advertising identifiers that BuildIdentifiers.Read finds in an assembly, both where
 * they were built in and where they were not.
 */
using System.Text.RegularExpressions;

namespace Velmorath.Desktop.Tests.Services;

public class BuildIdentifiersTests
{
    [Fact]
    public void The_program_carries_an_app_key_of_nine_hex_digits_and_two_distinct_unit_ids_of_sixteen_letters_and_digits()
    {
        var ids = BuildIdentifiers.Read(typeof(GameSession).Assembly);
        // The patterns cover the whole value and accept lower case only, so a stray space or
        // capital fails.
        Assert.Matches(new Regex("^[0-9a-f]{9}$"), ids.AdAppKey);
        Assert.Matches(new Regex("^[0-9a-z]{16}$"), ids.RewardedAdUnitId);
        Assert.Matches(new Regex("^[0-9a-z]{16}$"), ids.InterstitialAdUnitId);
        Assert.NotEqual(ids.RewardedAdUnitId, ids.InterstitialAdUnitId);
    }

    [Fact]
    public void An_assembly_built_without_them_gives_empty_identifiers()
    {
        // The test assembly serves as the one without identifiers; reading it must give empty
        // strings, not null or an exception.
        var ids = BuildIdentifiers.Read(typeof(BuildIdentifiersTests).Assembly);
        Assert.Equal(("", "", ""), (ids.AdAppKey, ids.RewardedAdUnitId, ids.InterstitialAdUnitId));
    }
}
