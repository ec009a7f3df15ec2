namespace Velmorath.Desktop;

/// <summary>
/// The art a scene wants at an art height, kept until either changes. Asked every frame for the active
/// scene; working the set out reads the content's scene lists, which allocates each time.
/// </summary>
internal sealed class WantedArt
{
    private string? _scene;
    private int _height;
    private ArtSet? _set;

    public ArtSet For(string scene, int artHeight)
    {
        if (_set is null || _scene != scene || _height != artHeight) (_scene, _height, _set) = (scene, artHeight, ArtSet.For(scene, artHeight));
        return _set;
    }
}
