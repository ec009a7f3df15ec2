/*
 * Supplies the fixed wording that LaunchCommandLine prints around the parser's own output. When
 * the parsed action is help, Parse first lets System.CommandLine print the options, then writes
 * the long text after them to the same output. The short hint goes to the error writer instead, as
 * the last line after a usage error, both from Parse and from CheckScene once the scene names are
 * known.
 */
namespace Velmorath.Desktop;

/// <summary>What the help says after the options: the keys, where the game keeps its files, and what each exit code means.</summary>
internal static class LaunchHelp
{
    /// <summary>The program's name as a player types it, in the hints that point to the help.</summary>
    public const string TryHelp = "Try 'Velmorath --help'.";

    /// <summary>
    /// Built anew at each read from the constants that own the file names and most exit codes, so
    /// those follow a change by themselves: UsageError is 2 and prints as "  2  a bad option or
    /// value". The keys, replay speeds and codes 0 and 1 are typed here and must be edited by hand.
    /// The -18 pads a name on the right to 18 characters; a longer one is not cut but pushes its
    /// description out of line. The closing quotes' indent is stripped from each line, and the
    /// blank line before them makes the text end in a line break.
    /// </summary>
    public static string Text => $"""
        Keys (those of the battle's controls, the letters that aim and the fire key can be changed in the settings):
          1 2 3 4            simple gun, shotgun, double-barrel gun, grenades
          Q / E              aid pack for the soldier / for the fort
          Space              war cry
          arrows, W A S D    move the crosshair
          F, Ctrl            fire at the crosshair (hold to keep firing)
          Enter              press the highlighted button; Tab and the arrows move the highlight
          Pause              pause a battle
          Esc                pause or resume a battle, close a panel, go back; elsewhere leave full screen
          F11, Alt+Enter     full screen on or off
          F3                 show or hide the stats view

        Keys of a replay's control bar (--replay, or the title's Replays), which the battle does not see:
          Space              pause or play on
          1 2 3 4            0.5x, 1x, 2x, 4x; + and - step from 0.25x to 8x
          Left / Right       seek 5 seconds back or on; Home and End go to the start and the end
          Esc                back to the list of replays (with --replay, end the playback)

        Files and folders, in the data folder ($XDG_DATA_HOME/velmorath, else ~/.local/share/velmorath, or --data-dir):
          {DataFiles.SettingsFileName,-18} the stored settings and progress
          {DataFiles.LogFileName,-18} the log (the one before in {DataFiles.LogFileName}.1)
          {DataFiles.GamesFileName,-18} the leaderboard and achievements
          {DataFiles.AnalyticsFileName,-18} the analytics events
          {ReplayFolder.FolderName + "/",-18} the newest battles played and each day's best, for --replay and the title's Replays
          {DataFolderLock.FileName,-18} held while a copy of the game runs on the folder

        Exit codes:
          0  the window was closed, the game quit, or a --screenshot run wrote its picture
          1  something else stopped the game (standard error says what, and where the log is)
          {LaunchParse.UsageError}  a bad option or value, or a --replay file that cannot be played
          {DisplayCheck.NoDisplayExitCode}  no usable display
          {DataFolderLock.HeldExitCode}  the game is already running with that data folder
          {StartupAssets.MissingExitCode}  the program's assets folder is missing or incomplete
          {Screenshot.UnwrittenExitCode}  the --screenshot file cannot be written

        """;
}
