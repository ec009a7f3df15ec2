namespace Velmorath.Engine.Tests.Settings;

/// <summary>A theory that needs Linux: it takes file permissions away through the thread's file-system ids.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "read-only files are made real for root through Linux's per-thread file-system user id";
    }
}
