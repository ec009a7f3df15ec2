using System.Security.Cryptography;
using System.Text;
using Velmorath.Engine;
using Velmorath.Game;

namespace Velmorath.Content;

/// <summary>
/// Which build a replay was made with: a hash of the module ids of the engine, the game's logic and its
/// content. Each compile of changed code gives a new id, and a replay of another build is refused, since
/// its frames would drive code that may behave otherwise.
/// </summary>
public static class ReplayBuild
{
    public static string Id { get; } = Compute();

    private static string Compute()
    {
        var ids = string.Join(",", new[] { typeof(Runtime), typeof(EndLevelManager), typeof(ReplayBuild) }.Select(t => t.Assembly.ManifestModule.ModuleVersionId));
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(ids)))[..16];
    }
}
