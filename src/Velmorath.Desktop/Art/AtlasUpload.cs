using Microsoft.Xna.Framework.Graphics;

namespace Velmorath.Desktop;

/// <summary>
/// Made art going onto the device a page at a time, one page a frame while the current art still draws,
/// so no frame waits for a whole atlas. The textures are the caller's once <see cref="Done"/>; until then disposing lets them go.
/// </summary>
internal sealed class AtlasUpload(MadeArt art) : IDisposable
{
    private readonly List<Texture2D> _pages = new();

    public MadeArt Art => art;

    public IReadOnlyList<Texture2D> Pages => _pages;

    public bool Done => _pages.Count == art.Atlas.Pages.Count;

    /// <summary>Uploads the next page.</summary>
    public void Step(GraphicsDevice device)
    {
        var page = art.Atlas.Pages[_pages.Count];
        var texture = new Texture2D(device, page.Width, page.Height, mipmap: false, SurfaceFormat.Color);
        texture.SetData(page.Pixels);
        _pages.Add(texture);
    }

    public void Finish(GraphicsDevice device)
    {
        while (!Done) Step(device);
    }

    public void Dispose()
    {
        foreach (var page in _pages) page.Dispose();
        _pages.Clear();
    }
}
