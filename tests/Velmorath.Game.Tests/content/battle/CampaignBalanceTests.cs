using Xunit.Abstractions;
using static Velmorath.Game.Frame.InterLevelManager;

namespace Velmorath.Game.Tests.Battle;

/// <summary>
/// The campaign as six players meet it, played headless by the built-in player with human reaction times: every
/// day is won within three tries, a day is never won on a first try by more players than the day before it, the
/// sixth day of each type is a real fight, and a new player wins the first battle of each type on a first try.
/// Border's first battle is its day 2 (day 1 is the training day). The whole table goes to each case's output
/// and to campaign-balance.txt beside the test's binaries, each player's days to campaign-days.txt.
/// </summary>
public sealed class CampaignBalanceTests(CampaignBalanceTests.Campaigns played, ITestOutputHelper output) : IClassFixture<CampaignBalanceTests.Campaigns>
{
    private const int Seeds = 6;

    [Theory]
    [InlineData(LevelType.BorderLevel)]
    [InlineData(LevelType.AssasinLevel)]
    [InlineData(LevelType.FortLevel)]
    [InlineData(LevelType.HillShooter)]
    public void Every_day_is_won_in_three_tries_gets_no_easier_and_ends_in_a_real_fight_and_a_new_player_wins_its_first(LevelType type)
    {
        foreach (var line in played.Table) output.WriteLine(line);

        var days = played.Days.Where(d => d.Type == type).ToList();
        var firstTryWins = days.GroupBy(d => d.Level).OrderBy(g => g.Key).Select(g => (Day: g.Key, Wins: g.Count(d => d.WonFirstTry))).ToList();
        var freshWins = played.FreshFirstDays.Count(d => d.Type == type && d.WonFirstTry);
        var broken = days.Where(d => !d.Won).Select(d => $"day {d.Level} lost {CampaignRun.Tries} times (seed {d.Seed})")
            .Concat(firstTryWins.Zip(firstTryWins.Skip(1)).Where(p => p.Second.Wins > p.First.Wins)
                .Select(p => $"day {p.Second.Day} won on a first try by {p.Second.Wins} of {Seeds}, day {p.First.Day} by {p.First.Wins}"))
            .Concat(firstTryWins[^1].Wins == Seeds ? [$"day {firstTryWins[^1].Day} won on a first try by every seed"] : [])
            .Concat(freshWins < Seeds - 1 ? [$"a fresh store won its first day on a first try in {freshWins} of {Seeds}"] : [])
            .ToList();

        Assert.True(broken.Count == 0, $"{type}: {string.Join("; ", broken)}.");
    }

    /// <summary>The campaigns of seeds 1 to 6, played once for every case, and the first battles of new players.</summary>
    public sealed class Campaigns
    {
        public Campaigns()
        {
            var seeds = Enumerable.Range(1, Seeds).ToList();
            Days = seeds.SelectMany(CampaignRun.Play).ToList();
            FreshFirstDays = CampaignRun.Types.SelectMany(t => seeds.Select(seed => CampaignRun.FreshFirstDay(t.Type, t.FirstDay, seed))).ToList();
            Table = [CampaignTable.Header, .. CampaignRun.Types.SelectMany(t => Lines(t.Type))];
            File.WriteAllLines(Path.Combine(AppContext.BaseDirectory, "campaign-balance.txt"), Table);
            File.WriteAllLines(Path.Combine(AppContext.BaseDirectory, "campaign-days.txt"), Days.Concat(FreshFirstDays).Select(d => d.ToString()));
        }

        internal List<CampaignRun.Day> Days { get; }

        internal List<CampaignRun.Day> FreshFirstDays { get; }

        /// <summary>The whole table: a header, then each type's campaign days and its new players' first battle.</summary>
        internal List<string> Table { get; }

        private IEnumerable<string> Lines(LevelType type) =>
            CampaignTable.Lines("campaign", type, Days).Concat(CampaignTable.Lines("fresh store", type, FreshFirstDays));
    }
}
