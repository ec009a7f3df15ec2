using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Velmorath.Engine.Tests.Settings;

/// <summary>
/// Runs file work on the calling thread as the unprivileged user "nobody", also when the tests run as
/// root: the thread's file-system ids are switched, which takes away root's right to write any file, so
/// read-only files and folders are real here. Other threads keep their own ids.
/// </summary>
[SupportedOSPlatform("linux")]
internal static class Unprivileged
{
    private const int Nobody = 65534;

    public static T Run<T>(Func<T> work)
    {
        if (geteuid() != 0) return work();
        var group = setfsgid(Nobody);
        var user = setfsuid(Nobody);
        try
        {
            return work();
        }
        finally
        {
            setfsuid(user);
            setfsgid(group);
        }
    }

    [DllImport("libc")]
    private static extern uint geteuid();

    [DllImport("libc")]
    private static extern int setfsuid(int uid);

    [DllImport("libc")]
    private static extern int setfsgid(int gid);
}
