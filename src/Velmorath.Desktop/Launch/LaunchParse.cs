namespace Velmorath.Desktop;

/// <summary>The outcome of reading the command line: options to run with, or an exit code to stop with.</summary>
internal sealed record LaunchParse(LaunchOptions? Options, int ExitCode)
{
    public const int UsageError = 2;

    public bool ShouldRun => Options is not null;
}
