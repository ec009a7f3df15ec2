using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Velmorath.Desktop.Tests.Program;

/// <summary>What a run of the built program did: exit code and what it wrote.</summary>
internal sealed record ProgramRun(int ExitCode, string Output, string Error)
{
    public const int Nobody = 65534;

    /// <summary>A guard, not a wait: a healthy run ends in a few seconds; a run that hangs fails the test here.</summary>
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(120);

    public static bool IsRoot => Environment.UserName == "root";

    /// <summary>
    /// The art cache of the runs, in place of the user's: shared by the tests, so most runs read their art
    /// back; open to all, as some runs are made as "nobody". A test may name a folder of its own.
    /// </summary>
    public static readonly string ArtCache = OpenFolder(Path.Combine(Path.GetTempPath(), "velmorath-tests-art-cache"));

    /// <summary>The program built beside the tests.</summary>
    public static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "Velmorath");

    /// <summary>Why runs of the program cannot be made here (a tool they need is missing), or null when they can.</summary>
    public static string? SkipReason(string[] moreTools)
    {
        string[] tools = [.. IsRoot ? (string[])["xvfb-run", "setpriv"] : ["xvfb-run"], .. moreTools];
        var path = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':');
        return tools.FirstOrDefault(tool => !path.Any(dir => File.Exists(Path.Combine(dir, tool)))) is { } missing
            ? $"{missing} is not installed (.ci/run installs it): the program cannot be run here under a virtual screen"
            : null;
    }

    /// <summary>
    /// Runs the program built beside the tests, silent (no sound card needed), with <paramref name="environment"/>
    /// changed (a null value removes a variable), under a virtual 1280x720 screen unless told otherwise. Run as
    /// root, <paramref name="asNobody"/> runs it as the unprivileged user "nobody", so that file permissions hold.
    /// <paramref name="program"/> runs another program built beside the tests instead.
    /// </summary>
    public static async Task<ProgramRun> RunAsync(
        string[] args, IReadOnlyDictionary<string, string?>? environment = null, bool virtualScreen = true, bool asNobody = false, string? program = null)
    {
        List<string> command = [];
        if (asNobody && IsRoot) command.AddRange(["setpriv", $"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups"]);
        if (virtualScreen) command.AddRange(["xvfb-run", "-a", "-s", "-screen 0 1280x720x24"]);
        command.Add(program ?? ProgramPath);
        command.AddRange(args);
        return await RunCommandAsync(command, environment);
    }

    /// <summary>
    /// As <see cref="RunAsync"/>, with SIGHUP, SIGINT and SIGTERM handled as by default when the program starts: a
    /// test run started under nohup or in the background hands them on ignored, and the program rightly goes on
    /// ignoring a signal it was started ignoring.
    /// </summary>
    public static Task<ProgramRun> RunStoppableAsync(string[] args) => RunAsync(["--default-signal=HUP,INT,TERM", ProgramPath, .. args], program: "env");

    /// <summary>Runs a shell script under a virtual 1280x720 screen, with <paramref name="environment"/> added.</summary>
    public static Task<ProgramRun> ShellAsync(string script, IReadOnlyDictionary<string, string?> environment) =>
        RunCommandAsync(["xvfb-run", "-a", "-s", "-screen 0 1280x720x24", "sh", "-c", script], environment);

    /// <summary>
    /// Runs the program on <paramref name="dataDir"/> with <paramref name="args"/> until its log holds
    /// <paramref name="text"/>, then closes it with SIGTERM: a run lasts as long as what it waits for takes, however
    /// slow a busy machine makes it, and no longer.
    /// </summary>
    public static Task<ProgramRun> RunUntilLoggedAsync(string dataDir, string text, params string[] args) =>
        RunUntilLoggedAsync(dataDir, log => log.Contains(text, StringComparison.Ordinal), $"'{text}'", args);

    /// <summary>As the other overload, until <paramref name="logged"/> holds for the log, which then says <paramref name="what"/>.</summary>
    public static async Task<ProgramRun> RunUntilLoggedAsync(string dataDir, Func<string, bool> logged, string what, params string[] args)
    {
        var run = RunStoppableAsync(["--data-dir", dataDir, .. args]);
        await WaitForAsync(Path.Combine(dataDir, DataFiles.LogFileName), logged, what, run);
        Signal(dataDir, Sigterm);
        return await run;
    }

    /// <summary>Polls <paramref name="file"/> until it holds <paramref name="text"/>; fails if <paramref name="run"/> ends first.</summary>
    public static Task WaitForTextAsync(string file, string text, Task<ProgramRun> run) =>
        WaitForAsync(file, content => content.Contains(text, StringComparison.Ordinal), $"'{text}'", run);

    /// <summary>
    /// Polls <paramref name="file"/> until <paramref name="holds"/> is true of it (it then says <paramref name="what"/>);
    /// fails if <paramref name="run"/> ends first. The run's guard is the only ceiling.
    /// </summary>
    private static async Task WaitForAsync(string file, Func<string, bool> holds, string what, Task<ProgramRun> run)
    {
        while (!(File.Exists(file) && holds(File.ReadAllText(file))))
        {
            if (run.IsCompleted) Assert.Fail($"the program ended before {file} said {what}: {(await run).Error}");
            await Task.Delay(50);
        }
    }

    /// <summary>SIGTERM's Linux number: the program closes on it as on a close of its window.</summary>
    public const int Sigterm = 15;

    /// <summary>Sends <paramref name="signal"/> (its Linux number) to the program running with <paramref name="dataDir"/>.</summary>
    public static void Signal(string dataDir, int signal)
    {
        if (kill(ProcessOf(dataDir), signal) != 0) throw new InvalidOperationException($"signal {signal} could not be sent: error {Marshal.GetLastPInvokeError()}");
    }

    /// <summary>The program's own process (not the virtual screen's wrapper), found by its data folder.</summary>
    private static int ProcessOf(string dataDir)
    {
        foreach (var dir in Directory.GetDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(dir), out var pid)) continue;
            string[] args;
            try
            {
                args = File.ReadAllText(Path.Combine(dir, "cmdline")).Split('\0');
            }
            catch (IOException)
            {
                continue;
            }
            if (args[0] == ProgramPath && args.Contains(dataDir)) return pid;
        }
        throw new InvalidOperationException($"no process of the program runs with {dataDir}");
    }

    private static string OpenFolder(string path)
    {
        Directory.CreateDirectory(path);
        try
        {
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, (UnixFileMode)0b111_111_111);
        }
        catch (UnauthorizedAccessException)
        {
            // Another user's test run made it, open already.
        }
        return path;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    private static async Task<ProgramRun> RunCommandAsync(List<string> command, IReadOnlyDictionary<string, string?>? environment)
    {
        var start = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in command.Skip(1)) start.ArgumentList.Add(arg);
        start.Environment["ALSOFT_DRIVERS"] = "null";
        start.Environment[ArtCacheFolder.Variable] = ArtCache;
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {command[0]}");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        using var guard = new CancellationTokenSource(Guard);
        try
        {
            await process.WaitForExitAsync(guard.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the program was still running after {Guard.TotalSeconds} s: {string.Join(' ', command)}\n{await error}");
        }
        return new ProgramRun(process.ExitCode, await output, await error);
    }
}
