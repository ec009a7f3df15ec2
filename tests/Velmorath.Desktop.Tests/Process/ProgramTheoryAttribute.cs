namespace Velmorath.Desktop.Tests.Process;

/// <summary>A theory that runs the built program under a virtual screen; it says so when a tool it needs is missing.</summary>
public sealed class ProgramTheoryAttribute : TheoryAttribute
{
    public ProgramTheoryAttribute()
    {
        var tools = ProgramRun.IsRoot ? (string[])["xvfb-run", "setpriv"] : ["xvfb-run"];
        if (tools.Select(ProgramRun.Missing).FirstOrDefault(t => t is not null) is { } missing)
            Skip = $"{missing} is not installed (.ci/run installs it): the program cannot be run here under a virtual screen as an unprivileged user";
    }
}
