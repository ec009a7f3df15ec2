using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>The frame rate the window runs at: the one place it is decided.</summary>
internal static class FrameRate
{
    public const int Default = 60;

    /// <summary>
    /// TODO(services): read runtime.Services' IPlatform.TargetFrameRate once the services contracts are
    /// merged (falling back to <see cref="Default"/> for a value of zero or less).
    /// </summary>
    public static int Target(Runtime runtime)
    {
        _ = runtime;
        return Default;
    }
}
