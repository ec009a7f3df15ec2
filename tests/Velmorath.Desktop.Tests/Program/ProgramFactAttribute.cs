namespace Velmorath.Desktop.Tests.Program;

/// <summary>A test that runs the built program under a virtual screen; it says so when a tool it needs is missing.</summary>
public sealed class ProgramFactAttribute : FactAttribute
{
    public ProgramFactAttribute() => Skip = ProgramRun.SkipReason();
}
