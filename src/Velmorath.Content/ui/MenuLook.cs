using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// What every menu screen stands on: a camera whose size draws the canvas's art at one pixel per canvas unit
/// on the 720-pixel view, and the canvas with the painted frontier behind everything.
/// </summary>
internal static class MenuLook
{
    /// <summary>Half the reference canvas's height in hundreds of pixels, the scale the UI sprites are drawn at.</summary>
    public const float OrthographicSize = 3.6f;

    public static readonly Color Dusk = Color.FromHex("#2a1a10");

    /// <summary>The menu's canvas; the backdrop is its first child, so it draws first.</summary>
    public static SceneObject Canvas(Scene scene, Sprite? backdrop)
    {
        var camera = scene.Create("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.LocalPosition = new Vec3(0f, 0f, -10f);
        camera.Add(new Camera { OrthographicSize = OrthographicSize, BackgroundColor = Dusk });

        var canvas = scene.Create("Canvas");
        canvas.Add(new Canvas());
        Widgets.Picture(Widgets.Fill(canvas, "Backdrop"), backdrop, backdrop is null ? Dusk : null, stretch: true);
        return canvas;
    }

    public static Sprite Painted(ArtCatalog art) => art.Sprite("ui/menus/backdrop");

    /// <summary>A title in big parchment letters, centred on <paramref name="position"/> below the top of <paramref name="parent"/>.</summary>
    public static Text Heading(SceneObject parent, string name, string value, Vec2 position, float size) =>
        Widgets.Label(Widgets.Place(parent, name, Widgets.Top, Widgets.Middle, position, new Vec2(1000f, size * 1.3f)), value, size, Widgets.Parchment, outline: true);
}
