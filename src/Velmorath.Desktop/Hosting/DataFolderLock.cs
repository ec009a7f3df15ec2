namespace Velmorath.Desktop;

/// <summary>
/// One copy of the game per data folder: a lock file held open and unshared for the whole run. Two copies
/// on one folder would each write their totals over the other's and their log lines over each other's.
/// The lock is the operating system's, so a killed copy's lock dies with its process and never blocks the next.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "velmorath.lock";

    /// <summary>The process exit code when another copy of the game runs with the same data folder.</summary>
    public const int HeldExitCode = 4;

    // A file another process holds unshared: Windows says so with its sharing violation; on Linux and
    // macOS the runtime hands on the system's error number for a lock that would block (EWOULDBLOCK).
    private const int WindowsSharingViolation = unchecked((int)0x80070020);
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file) => _file = file;

    /// <summary>
    /// The lock of <paramref name="dataDir"/>, or null when another copy holds it. A folder where no lock file
    /// can be made (read-only, or not a folder) gives an empty lock rather than a refusal: such a run saves nothing.
    /// </summary>
    public static DataFolderLock? Take(string dataDir)
    {
        try
        {
            Directory.CreateDirectory(dataDir);
            return new DataFolderLock(new FileStream(Path.Combine(dataDir, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException ex) when (HeldByAnother(ex))
        {
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null);
        }
    }

    /// <summary>The one line a second copy says before it stops.</summary>
    public static string HeldMessage(string dataDir) =>
        $"velmorath: the game is already running with the data folder {dataDir}; close it first, or start this one with another --data-dir.";

    private static bool HeldByAnother(IOException ex) =>
        ex.HResult == (OperatingSystem.IsWindows() ? WindowsSharingViolation : OperatingSystem.IsMacOS() ? MacWouldBlock : LinuxWouldBlock);

    public void Dispose() => _file?.Dispose();
}
