using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// A world collider tagged "NotShoot" exactly under each on-screen control, nearer than anything else, so a
/// press on a control never fires. Placed through the camera at the canvas's reference resolution, where
/// canvas units and screen pixels are the same.
/// </summary>
internal static class ControlShields
{
    public static void Build(Scene scene, Camera camera, IReadOnlyList<SceneObject> controls)
    {
        var root = scene.Create("ControlShields");
        foreach (var control in controls)
        {
            var rect = control.Get<RectTransform>()!.GetCanvasRect();
            var min = camera.ScreenToWorld(new Vec3(rect.X, rect.Y, 0f));
            var max = camera.ScreenToWorld(new Vec3(rect.XMax, rect.YMax, 0f));
            var shield = root.AddChild(control.Name + "Shield");
            shield.Tag = "NotShoot";
            shield.Transform.LocalPosition = new Vec3((min.X + max.X) / 2f, (min.Y + max.Y) / 2f, BattleLayout.ControlShieldDepth);
            shield.Add(new BoxCollider { Size = new Vec3(max.X - min.X, max.Y - min.Y, 1f) });
        }
    }
}
