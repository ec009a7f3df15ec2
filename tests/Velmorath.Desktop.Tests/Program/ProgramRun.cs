using System.Diagnostics;

namespace Velmorath.Desktop.Tests.Program;

/// <summary>What a run of the built program did: exit code and what it wrote.</summary>
internal sealed record ProgramRun(int ExitCode, string Output, string Error)
{
    /// <summary>A guard, not a wait: a healthy run ends in a few seconds; a run that hangs fails the test here.</summary>
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(90);

    /// <summary>
    /// Runs the program built beside the tests, silent (no sound card needed), with <paramref name="environment"/>
    /// changed (a null value removes a variable), optionally under a virtual 1280x720 screen.
    /// </summary>
    public static async Task<ProgramRun> RunAsync(string[] args, IReadOnlyDictionary<string, string?> environment, bool virtualScreen)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Velmorath.dll");
        string[] command = virtualScreen
            ? ["xvfb-run", "-a", "-s", "-screen 0 1280x720x24", "dotnet", program, .. args]
            : ["dotnet", program, .. args];
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment["ALSOFT_DRIVERS"] = "null";
        foreach (var (name, value) in environment)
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
            Assert.Fail($"the program was still running after {Guard.TotalSeconds} s: {string.Join(' ', command)}");
        }
        return new ProgramRun(process.ExitCode, await output, await error);
    }
}
