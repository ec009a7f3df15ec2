using Velmorath.Engine;
using Velmorath.Game.Frame;

namespace Velmorath.Content;

/// <summary>The battle's orthographic camera, looking along +z; guns and blasts shake it.</summary>
internal static class BattleCamera
{
    public static Camera Create(Scene scene, Vec3 position)
    {
        var obj = scene.Create("Main Camera");
        obj.Tag = "MainCamera";
        obj.Transform.LocalPosition = position;
        var camera = obj.Add(new Camera { OrthographicSize = BattleLayout.OrthographicSize, BackgroundColor = Color.FromHex("#e9cfa4") });
        obj.Add(new CameraManager());
        return camera;
    }
}
