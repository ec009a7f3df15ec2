namespace Velmorath.Desktop;

/// <summary>Which art: the folders of a scene at a density. Two scenes with the same set share their pages.</summary>
internal sealed record ArtSet(IReadOnlyList<string> Folders, float PixelsPerUnit)
{
    public static ArtSet For(string scene, int artHeight) => new(SceneArt.Folders(scene), SceneArt.PixelsPerUnit(scene, artHeight));

    public bool Same(ArtSet other) => Folders.SequenceEqual(other.Folders) && PixelsPerUnit == other.PixelsPerUnit;
}
