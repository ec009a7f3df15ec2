/*
 * Runs the desktop game on a one-object scene that shows an advertisement of the kind given on the
 * command line. Wrong arguments end it with exit code 2 before anything is opened; otherwise the
 * game's own exit code is returned.
 */
using System.Diagnostics;
using Velmorath.AdShowcase;
using Velmorath.Desktop;
using Velmorath.Engine;

// velmorath-adshowcase rewarded|interstitial DATA_DIR [SCREENSHOT_FILE SECONDS]
if (args.Length is not (2 or 4) || args[0] is not ("rewarded" or "interstitial"))
{
    Console.Error.WriteLine("usage: Velmorath.AdShowcase rewarded|interstitial DATA_DIR [SCREENSHOT_FILE SECONDS]");
    return 2;
}
// Launch options, asset loading and scene registration all take this one name, so they cannot
// drift apart.
const string Scene = "AdShowcase";
var sinceMain = Stopwatch.StartNew();
var kind = args[0] == "rewarded" ? AdKind.Rewarded : AdKind.Interstitial;
// The invariant culture makes "2.5" parse alike under any locale; text that is no number throws.
var options = new LaunchOptions(Path.GetFullPath(args[1]), Scene, args.Length == 4 ? Path.GetFullPath(args[2]) : null, args.Length == 4 ? double.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture) : 0);
using var files = new DataFiles(options.DataDir, Console.Error);
var assets = StartupAssets.Begin(Path.Combine(AppContext.BaseDirectory, "assets"), Scene, new CacheFile(ArtCacheFolder.Resolve(Environment.GetEnvironmentVariable), files.Log));
var session = new GameSession(files, assets.Manifest, ads: true);
session.Runtime.SceneManager.Register(Scene, scene => scene.Create("Showcase").Add(new ShowcaseAd { Kind = kind }));
using var signals = new StopSignals();
using var game = new VelmorathGame(options, assets, session, sinceMain, signals);
game.Run();
return game.ExitCode;
