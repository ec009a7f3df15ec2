namespace Velmorath.Desktop.Tests.Program;

/// <summary>A test that runs the built program under a virtual screen; it says so when a tool it needs is missing.</summary>
public sealed class ProgramFactAttribute : FactAttribute
{
    /// <param name="moreTools">Tools it needs besides the virtual screen, such as "xdotool".</param>
    public ProgramFactAttribute(params string[] moreTools) => Skip = ProgramRun.SkipReason(moreTools);
}
