using System.CommandLine;
using System.Globalization;
using System.CommandLine.Help;

namespace Velmorath.Desktop;

/// <summary>The program's command line: options, their checks and the help text.</summary>
internal static class LaunchCommandLine
{
    private const string TryHelp = "Try 'velmorath --help'.";

    public static LaunchParse Parse(string[] args, Func<string, string?> environment, string home, TextWriter output, TextWriter error)
    {
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "Folder for the log file and the stored settings (default: $XDG_DATA_HOME/velmorath, else ~/.local/share/velmorath).",
            HelpName = "DIR",
        };
        var scene = new Option<string>("--scene")
        {
            Description = "Scene to start in.",
            HelpName = "NAME",
        };
        var level = new Option<string>("--level")
        {
            Description = "Battle to play: border:N, N from 2 to 6 (default border:2).",
            HelpName = "TYPE:N",
        };
        level.Validators.Add(r =>
        {
            if (r.Tokens is [var token] && LevelChoice.Parse(token.Value) is null) r.AddError(LevelChoice.Usage);
        });
        var screenshot = new Option<string>("--screenshot")
        {
            Description = "Write a PNG of the window to FILE and quit.",
            HelpName = "FILE",
        };
        var after = new Option<double>("--after")
        {
            Description = "Seconds of running before the screenshot (default 0: the first frame).",
            HelpName = "SECONDS",
        };
        after.Validators.Add(r =>
        {
            // Checked on the token: a value that is no number at all is already reported by the parser.
            if (r.Tokens is [var token] && double.TryParse(token.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds is < 0 or double.NaN)
                r.AddError("--after must be zero or more seconds.");
        });

        var stats = new Option<bool>("--stats")
        {
            Description = "Show frame time, draw calls, textures and allocated bytes per frame in a corner (F3 toggles it at any time), and log them once a second.",
        };

        var root = new RootCommand("Velmorath: a 2D side-view action game.") { dataDir, scene, level, screenshot, after, stats };
        root.Validators.Add(r =>
        {
            if (r.GetResult(scene) is not null && r.GetResult(level) is not null) r.AddError("--scene and --level cannot be used together.");
            if (r.GetResult(after) is not null && r.GetResult(screenshot) is null) r.AddError("--after needs --screenshot FILE.");
        });

        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            foreach (var e in result.Errors) error.WriteLine($"velmorath: {e.Message}");
            error.WriteLine(TryHelp);
            return new LaunchParse(null, LaunchParse.UsageError);
        }
        if (result.Action is HelpAction)
        {
            var code = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return new LaunchParse(null, code);
        }

        // Without a scene, the program plays a battle: the one asked for, else the first border battle.
        var sceneName = result.GetValue(scene);
        var battle = sceneName is null ? LevelChoice.Parse(result.GetValue(level) ?? "") ?? LevelChoice.Default : null;
        var options = new LaunchOptions(
            DataDir: result.GetValue(dataDir) is { Length: > 0 } dir ? Path.GetFullPath(dir) : DataFolder.Default(environment, home),
            Scene: sceneName ?? battle!.Scene,
            Screenshot: result.GetValue(screenshot) is { Length: > 0 } file ? Path.GetFullPath(file) : null,
            ScreenshotAfter: result.GetValue(after),
            Level: battle,
            Stats: result.GetValue(stats));
        return new LaunchParse(options, 0);
    }

    /// <summary>
    /// The chosen scene checked against the registered ones, which are known only once the scenes are
    /// registered: an unknown name is a usage error that lists the scenes there are.
    /// </summary>
    public static LaunchParse CheckScene(LaunchOptions options, IReadOnlyList<string> sceneNames, TextWriter error)
    {
        if (sceneNames.Contains(options.Scene, StringComparer.Ordinal)) return new LaunchParse(options, 0);
        error.WriteLine($"velmorath: there is no scene '{options.Scene}'; the scenes are {string.Join(", ", sceneNames)}.");
        error.WriteLine(TryHelp);
        return new LaunchParse(null, LaunchParse.UsageError);
    }
}
