namespace Velmorath.Engine;

/// <summary>An orthographic camera looking along +z. (Being filled in.)</summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5f;

    internal static Camera? FindMain(Runtime runtime)
    {
        var tagged = runtime.ActiveScene.FindWithTag("MainCamera");
        return tagged?.Get<Camera>() ?? runtime.ActiveScene.FindFirst<Camera>();
    }
}
