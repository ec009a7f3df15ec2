using System.Diagnostics;

namespace Velmorath.Desktop.Tests.Process;

/// <summary>
/// The built program run as a player would run it, under a virtual screen, taking one screenshot a second
/// in and then closing. Run as root, it can be run as the unprivileged user "nobody" instead, so that file
/// permissions hold.
/// </summary>
internal sealed record ProgramRun(int ExitCode, string StandardError)
{
    public const int Nobody = 65534;

    private static readonly TimeSpan Guard = TimeSpan.FromMinutes(2);

    public static bool IsRoot => Environment.UserName == "root";

    public static string? Missing(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, tool))) ? null : tool;

    public static async Task<ProgramRun> ScreenshotAsync(string dataDir, string screenshot, bool asNobody)
    {
        var start = new ProcessStartInfo { RedirectStandardError = true, RedirectStandardOutput = true };
        if (asNobody && IsRoot)
            foreach (var arg in (string[])["setpriv", $"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups"]) start.ArgumentList.Add(arg);
        foreach (var arg in (string[])["xvfb-run", "-a", "-s", "-screen 0 1280x720x24", Path.Combine(AppContext.BaseDirectory, "Velmorath"),
                     "--data-dir", dataDir, "--screenshot", screenshot, "--after", "1"])
            start.ArgumentList.Add(arg);
        start.FileName = start.ArgumentList[0];
        start.ArgumentList.RemoveAt(0);
        start.Environment["ALSOFT_DRIVERS"] = "null";
        // Caches of the graphics and font libraries go beside the screenshot, where any user may write.
        start.Environment["HOME"] = Path.GetDirectoryName(screenshot);

        using var process = System.Diagnostics.Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        using var guard = new CancellationTokenSource(Guard);
        try
        {
            await process.WaitForExitAsync(guard.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the program did not close within {Guard}: {await error}");
        }
        await output;
        return new ProgramRun(process.ExitCode, await error);
    }
}
