using System.Collections.Immutable;
using System.CommandLine;
using System.CommandLine.Help;
using System.Globalization;
using Velmorath.Content;
using Velmorath.Game.Replays;

namespace Velmorath.Desktop;

/// <summary>The program's command line: options, their checks and the help text.</summary>
internal static class LaunchCommandLine
{
    private const int MaxAfter = 86400;

    private static readonly LaunchOption DataDir = new(
        "--data-dir", "DIR", "Folder for the log file and the stored settings (default: $XDG_DATA_HOME/velmorath, else ~/.local/share/velmorath).",
        (o, dir) => o with { DataDir = Path.GetFullPath(dir) })
    { NotEmpty = true };

    private static readonly LaunchOption Scene = new(
        "--scene", "NAME", $"Scene to start in: {string.Join(", ", SceneCatalog.Names)}.",
        (o, scene) => o with { Scene = scene });

    // A battle starts in its own scene; --scene cannot come with it.
    private static readonly LaunchOption Level = new(
        "--level", "TYPE:N", "Battle to play: border:N, hill:N, fort:N or assassin:N (N from 1 to 6; border:1 is the tutorial), or endless.",
        (o, level) =>
        {
            var battle = LevelChoice.Parse(level)!;
            return o with { Level = battle, Scene = battle.Scene };
        })
    {
        Check = level => LevelChoice.Parse(level) is null ? LevelChoice.Usage : null,
    };

    private static readonly LaunchOption Replay = new(
        "--replay", "FILE", "Play a recorded battle again, as it was played (Esc ends the playback).",
        (o, file) => o with { Replay = Path.GetFullPath(file) })
    { NotEmpty = true };

    private static readonly LaunchOption Speed = new(
        "--speed", "X", $"Play the --replay at this speed: game seconds per real second, from {PlaybackControl.MinSpeed} to {PlaybackControl.MaxSpeed} (default 1).",
        (o, x) => o with { Speed = (float)SpeedOf(x)!.Value })
    {
        Check = x => SpeedOf(x) is null ? $"--speed must be a number from {PlaybackControl.MinSpeed} to {PlaybackControl.MaxSpeed}, such as 2 or 0.5; '{x}' is not." : null,
    };

    private static readonly LaunchOption Screenshot = new(
        "--screenshot", "FILE", "Write a PNG of the window to FILE and quit.",
        (o, file) => o with { Screenshot = Path.GetFullPath(file) })
    { NotEmpty = true };

    private static readonly LaunchOption After = new(
        "--after", "SECONDS", $"Seconds of running before the screenshot, from 0 (the first frame, the default) to {MaxAfter}.",
        (o, after) => o with { ScreenshotAfter = Seconds(after)!.Value })
    {
        Check = after => Seconds(after) is null ? $"--after must be a number of seconds from 0 to {MaxAfter}, such as 2.5; '{after}' is not." : null,
    };

    private static readonly LaunchOption Stats = new(
        "--stats", null, "Show frame time, draw calls, textures and allocated bytes per frame in a corner (F3 toggles it at any time), and log them once a second.",
        (o, _) => o with { Stats = true });

    private static readonly LaunchOption Ads = new(
        "--ads", "on|off", "Advertisements on (the default) or off; with off, no advertisement is ever offered.",
        (o, ads) => o with { Ads = ads != "off" })
    { Among = ["on", "off"] };

    private static readonly LaunchOption Autoplay = new(
        "--autoplay", null, "The built-in player plays every battle, through the same touches and keys as a person.",
        (o, _) => o with { Autoplay = true });

    /// <summary>Every option, in the order the help lists them.</summary>
    private static readonly ImmutableArray<LaunchOption> Table = [DataDir, Scene, Level, Replay, Speed, Screenshot, After, Stats, Ads, Autoplay];

    public static LaunchParse Parse(string[] args, Func<string, string?> environment, string home, TextWriter output, TextWriter error)
    {
        var options = Table.ToDictionary(o => o, o => o.ToOption());
        var root = new RootCommand("Velmorath: a 2D side-view action game.");
        foreach (var option in Table) root.Options.Add(options[option]);
        root.Validators.Add(r =>
        {
            bool given(LaunchOption option) => r.GetResult(options[option]) is not null;
            if (given(Scene) && given(Level)) r.AddError("--scene and --level cannot be used together.");
            // A replay plays the battle it recorded, where it recorded it.
            if (given(Replay) && (given(Scene) || given(Level))) r.AddError("--replay cannot be used with --scene or --level.");
            // A replay's input is recorded, and the built-in player's finger would come before it.
            if (given(Replay) && given(Autoplay)) r.AddError("--replay cannot be used with --autoplay.");
            if (given(Speed) && !given(Replay)) r.AddError("--speed needs --replay FILE.");
            if (given(After) && !given(Screenshot)) r.AddError("--after needs --screenshot FILE.");
        });

        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            foreach (var e in result.Errors) error.WriteLine($"velmorath: {e.Message}");
            error.WriteLine(LaunchHelp.TryHelp);
            return new LaunchParse(null, LaunchParse.UsageError);
        }
        // Help, --version and the parser's directives print and stop; the game itself has no action of its own.
        if (result.Action is not null)
        {
            var code = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            if (result.Action is HelpAction) output.Write(LaunchHelp.Text);
            return new LaunchParse(null, code);
        }

        // A scene or a battle starts there directly; without either the game opens as a player meets it.
        var launch = new LaunchOptions(DataFolder.Default(environment, home), ContentScenes.FirstScene, Screenshot: null, ScreenshotAfter: 0);
        foreach (var option in Table)
            if (LaunchOption.ValueIn(result, options[option]) is { } value) launch = option.Read(launch, value);
        return new LaunchParse(launch, 0);
    }

    /// <summary>
    /// Plain invariant digits only (no sign, exponent, group separator or words such as "Infinity"), so "1,5"
    /// is refused rather than read as 15; a day at most, so a screenshot run always ends.
    /// </summary>
    private static double? Seconds(string text) =>
        double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds) && seconds <= MaxAfter ? seconds : null;

    /// <summary>Plain invariant digits, as for --after, within the speeds a playback runs at.</summary>
    private static double? SpeedOf(string text) =>
        double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var x) && x >= PlaybackControl.MinSpeed && x <= PlaybackControl.MaxSpeed ? x : null;

    /// <summary>
    /// The chosen scene checked against the registered ones, which are known only once the scenes are
    /// registered: an unknown name is a usage error that lists the scenes there are.
    /// </summary>
    public static LaunchParse CheckScene(LaunchOptions options, IReadOnlyList<string> sceneNames, TextWriter error)
    {
        if (sceneNames.Contains(options.Scene, StringComparer.Ordinal)) return new LaunchParse(options, 0);
        error.WriteLine($"velmorath: there is no scene '{options.Scene}'; the scenes are {string.Join(", ", sceneNames)}.");
        error.WriteLine(LaunchHelp.TryHelp);
        return new LaunchParse(null, LaunchParse.UsageError);
    }
}
