using Velmorath.Content;
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Scenes;

/// <summary>A scene of the real content, built in a fresh host with every scene of the game registered.</summary>
internal static class ContentScene
{
    public static GameHost Load(string scene)
    {
        var host = new GameHost(_ => { });
        ContentScenes.Install(host.Runtime);
        host.Load(scene);
        return host;
    }
}
