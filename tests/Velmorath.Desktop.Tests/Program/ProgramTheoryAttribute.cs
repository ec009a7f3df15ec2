namespace Velmorath.Desktop.Tests.Program;

/// <summary>A theory that runs the built program under a virtual screen; it says so when a tool it needs is missing.</summary>
public sealed class ProgramTheoryAttribute : TheoryAttribute
{
    /// <param name="moreTools">Tools it needs besides the virtual screen, such as "xdotool".</param>
    public ProgramTheoryAttribute(params string[] moreTools) => Skip = ProgramRun.SkipReason(moreTools);
}
