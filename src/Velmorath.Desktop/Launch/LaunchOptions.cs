namespace Velmorath.Desktop;

/// <summary>What the command line asked for.</summary>
/// <param name="DataDir">Folder for the log and the stored settings.</param>
/// <param name="Scene">The scene to start in.</param>
/// <param name="Screenshot">Write a PNG of the back buffer here, then quit.</param>
/// <param name="ScreenshotAfter">Seconds of running before the screenshot is taken.</param>
/// <param name="Level">The battle to play in <paramref name="Scene"/>, when a battle was chosen.</param>
/// <param name="Stats">Show the stats view from the start and log its figures once a second.</param>
/// <param name="Ads">Whether advertisements are on; off, the ad network never starts.</param>
/// <param name="Replay">A recorded battle to play again; <paramref name="Scene"/> is then its battle's.</param>
/// <param name="Autoplay">Whether the built-in player plays every battle.</param>
/// <param name="Speed">The speed <paramref name="Replay"/> plays at: recorded seconds per real second.</param>
internal sealed record LaunchOptions(string DataDir, string Scene, string? Screenshot, double ScreenshotAfter, LevelChoice? Level = null, bool Stats = false, bool Ads = true, string? Replay = null, bool Autoplay = false, float Speed = 1f);
