using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using Velmorath.Content;
using Velmorath.Game;

namespace Velmorath.Desktop;

/// <summary>The program's command line: options, their checks and the help text.</summary>
internal static class LaunchCommandLine
{
    private const int MaxAfter = 86400;

    public static LaunchParse Parse(string[] args, Func<string, string?> environment, string home, TextWriter output, TextWriter error)
    {
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "Folder for the log file and the stored settings (default: $XDG_DATA_HOME/velmorath, else ~/.local/share/velmorath).",
            HelpName = "DIR",
        };
        RejectEmpty(dataDir);
        var scene = new Option<string>("--scene")
        {
            Description = $"Scene to start in: {string.Join(", ", SceneCatalog.Names)}.",
            HelpName = "NAME",
        };
        var level = new Option<string>("--level")
        {
            Description = "Battle to play: border:N, hill:N, fort:N or assassin:N (N from 1 to 6; border:1 is the tutorial), or endless.",
            HelpName = "TYPE:N",
        };
        level.Validators.Add(r =>
        {
            if (r.Tokens is [var token] && LevelChoice.Parse(token.Value) is null) r.AddError(LevelChoice.Usage);
        });
        var replay = new Option<string>("--replay")
        {
            Description = "Play a recorded battle again, as it was played (Esc ends the playback).",
            HelpName = "FILE",
        };
        RejectEmpty(replay);
        var speed = new Option<double>("--speed")
        {
            Description = $"Play the --replay at this speed: game seconds per real second, from {PlaybackControl.MinSpeed} to {PlaybackControl.MaxSpeed} (default 1).",
            HelpName = "X",
            CustomParser = ParseSpeed,
        };
        var screenshot = new Option<string>("--screenshot")
        {
            Description = "Write a PNG of the window to FILE and quit.",
            HelpName = "FILE",
        };
        RejectEmpty(screenshot);
        var after = new Option<double>("--after")
        {
            Description = $"Seconds of running before the screenshot, from 0 (the first frame, the default) to {MaxAfter}.",
            HelpName = "SECONDS",
            CustomParser = ParseAfter,
        };

        var stats = new Option<bool>("--stats")
        {
            Description = "Show frame time, draw calls, textures and allocated bytes per frame in a corner (F3 toggles it at any time), and log them once a second.",
        };

        var ads = new Option<string>("--ads")
        {
            Description = "Advertisements on (the default) or off; with off, no advertisement is ever offered.",
            HelpName = "on|off",
        };
        ads.AcceptOnlyFromAmong("on", "off");

        var autoplay = new Option<bool>("--autoplay")
        {
            Description = "The built-in player plays every battle, through the same touches and keys as a person.",
        };

        var root = new RootCommand("Velmorath: a 2D side-view action game.") { dataDir, scene, level, replay, speed, screenshot, after, stats, ads, autoplay };
        root.Validators.Add(r =>
        {
            if (r.GetResult(scene) is not null && r.GetResult(level) is not null) r.AddError("--scene and --level cannot be used together.");
            // A replay plays the battle it recorded, where it recorded it.
            if (r.GetResult(replay) is not null && (r.GetResult(scene) is not null || r.GetResult(level) is not null)) r.AddError("--replay cannot be used with --scene or --level.");
            // A replay's input is recorded, and the built-in player's finger would come before it.
            if (r.GetResult(replay) is not null && r.GetResult(autoplay) is not null) r.AddError("--replay cannot be used with --autoplay.");
            if (r.GetResult(speed) is not null && r.GetResult(replay) is null) r.AddError("--speed needs --replay FILE.");
            if (r.GetResult(after) is not null && r.GetResult(screenshot) is null) r.AddError("--after needs --screenshot FILE.");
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
        var battle = result.GetValue(level) is { } chosen ? LevelChoice.Parse(chosen) : null;
        var options = new LaunchOptions(
            DataDir: result.GetValue(dataDir) is { } dir ? Path.GetFullPath(dir) : DataFolder.Default(environment, home),
            Scene: result.GetValue(scene) ?? battle?.Scene ?? ContentScenes.FirstScene,
            Screenshot: result.GetValue(screenshot) is { } file ? Path.GetFullPath(file) : null,
            ScreenshotAfter: result.GetValue(after),
            Level: battle,
            Stats: result.GetValue(stats),
            Ads: result.GetValue(ads) != "off",
            Replay: result.GetValue(replay) is { } recorded ? Path.GetFullPath(recorded) : null,
            Autoplay: result.GetValue(autoplay),
            Speed: result.GetResult(speed) is null ? 1f : (float)result.GetValue(speed));
        return new LaunchParse(options, 0);
    }

    /// <summary>
    /// Plain invariant digits only (no sign, exponent, group separator or words such as "Infinity"), so "1,5"
    /// is refused rather than read as 15; a day at most, so a screenshot run always ends.
    /// </summary>
    private static double ParseAfter(ArgumentResult r)
    {
        var text = r.Tokens is [var token] ? token.Value : "";
        if (double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds) && seconds <= MaxAfter) return seconds;
        r.AddError($"--after must be a number of seconds from 0 to {MaxAfter}, such as 2.5; '{text}' is not.");
        return 0;
    }

    /// <summary>Plain invariant digits, as for --after, within the speeds a playback runs at.</summary>
    private static double ParseSpeed(ArgumentResult r)
    {
        var text = r.Tokens is [var token] ? token.Value : "";
        if (double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var x) && x >= PlaybackControl.MinSpeed && x <= PlaybackControl.MaxSpeed) return x;
        r.AddError($"--speed must be a number from {PlaybackControl.MinSpeed} to {PlaybackControl.MaxSpeed}, such as 2 or 0.5; '{text}' is not.");
        return 1;
    }

    /// <summary>An empty value would silently fall back to the default, so it is an error like any other bad value.</summary>
    private static void RejectEmpty(Option<string> option) => option.Validators.Add(r =>
    {
        if (r.Tokens is [var token] && string.IsNullOrWhiteSpace(token.Value)) r.AddError($"{option.Name} needs a {option.HelpName}, not an empty value.");
    });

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
