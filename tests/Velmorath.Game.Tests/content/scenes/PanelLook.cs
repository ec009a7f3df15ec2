using Velmorath.Engine;

namespace Velmorath.Game.Tests.Scenes;

/// <summary>What a player sees of a panel's setting: whether the screen behind it is dimmed.</summary>
internal static class PanelLook
{
    /// <summary>
    /// Whether <paramref name="panel"/> or one of its ancestors is a shown picture of a see-through dark tint
    /// that covers its whole canvas and takes presses.
    /// </summary>
    public static bool Dimmed(SceneObject panel)
    {
        for (var obj = panel; obj is not null; obj = obj.Transform.Parent?.Object)
        {
            if (obj.ActiveInHierarchy && obj.Get<Image>() is { RaycastTarget: true, Color: var tint } && tint.A is > 0.2f and < 1f
                && obj.Get<RectTransform>() is { Canvas: { } canvas } rect && rect.GetCanvasRect() == canvas.Bounds)
                return true;
        }
        return false;
    }
}
