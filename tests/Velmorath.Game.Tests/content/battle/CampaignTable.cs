using System.Globalization;
using static Velmorath.Game.Frame.InterLevelManager;

namespace Velmorath.Game.Tests.Battle;

/// <summary>The campaigns of several players side by side: one line per type and day, over every player.</summary>
internal static class CampaignTable
{
    public const string Header = "type          day  first-try wins  won in 3  mean tries  mean score  fort left  mean s";

    /// <summary>The lines of <paramref name="type"/>'s days in <paramref name="days"/>, in day order, under <paramref name="title"/>.</summary>
    public static IEnumerable<string> Lines(string title, LevelType type, IEnumerable<CampaignRun.Day> days) =>
        days.Where(d => d.Type == type).GroupBy(d => d.Level).OrderBy(g => g.Key).Select(g => Line(title, type, g.Key, g.ToList()));

    private static string Line(string title, LevelType type, int level, List<CampaignRun.Day> days) => string.Format(CultureInfo.InvariantCulture,
        "{0,-13} {1,3}  {2,11}/{3}  {4,6}/{3}  {5,10:0.00}  {6,10:0.0}  {7,9:P0}  {8,6:0}   {9}",
        type, level, days.Count(d => d.WonFirstTry), days.Count, days.Count(d => d.Won), days.Average(d => d.Tries), days.Average(d => d.Score), days.Average(d => d.FortLeft),
        days.Average(d => d.Seconds), title);
}
