namespace Velmorath.Engine;

/// <summary>The one test for "is this reference still a live object": false for null and for anything destroyed.</summary>
public static class Existence
{
    public static bool Exists(this SceneObject? obj) => obj is not null && !obj.IsDestroyed;

    public static bool Exists(this Component? component) => component is not null && !component.IsDestroyed && !component.Object.IsDestroyed;
}
