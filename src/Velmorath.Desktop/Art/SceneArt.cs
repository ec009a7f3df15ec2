using Velmorath.Content;
using Velmorath.Desktop.Demo;

namespace Velmorath.Desktop;

/// <summary>
/// Which of the manifest's sprites a scene needs rasterised (those under the art folders its content gives)
/// and at what density, both known before the scene is built so its art can be made while it builds.
/// </summary>
internal static class SceneArt
{
    /// <summary>The art folders of <paramref name="scene"/>; a scene that gives none gets every sprite.</summary>
    public static IReadOnlyList<string> Folders(string scene) =>
        scene == SceneCatalog.Demo ? DemoScene.ArtFolders : ContentScenes.ArtFolders(scene) ?? [""];

    /// <summary>The advertisements' posters are no scene's: each is rasterised when its advertisement opens.</summary>
    public static IReadOnlyList<ArtEntry> Entries(ArtManifest manifest, IReadOnlyList<string> folders) =>
        manifest.Entries.Where(e => folders.Any(f => e.Key.StartsWith(f, StringComparison.Ordinal)) && !e.Key.StartsWith(AdPoster.Folder, StringComparison.Ordinal)).ToList();

    /// <summary>Pixels per world unit for <paramref name="scene"/>'s art made for a view <paramref name="artHeight"/> pixels high, by the size its camera opens with.</summary>
    public static float PixelsPerUnit(string scene, int artHeight) =>
        SvgRasterizer.PixelsPerUnit(ContentScenes.CameraSize(scene) ?? DemoScene.CameraSize, artHeight);
}
