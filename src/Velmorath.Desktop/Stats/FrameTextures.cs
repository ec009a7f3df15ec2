using Microsoft.Xna.Framework.Graphics;

namespace Velmorath.Desktop;

/// <summary>
/// The textures a frame's quads come from, each counted once however often it is drawn from. The batch
/// makes a draw call at every change of texture, so draw calls beyond this count are returns to a
/// texture the frame has already left: what packing the atlas in drawing order saves.
/// </summary>
internal sealed class FrameTextures
{
    private readonly HashSet<Texture2D> _used = new();

    public void Add(Texture2D texture) => _used.Add(texture);

    /// <summary>How many textures were drawn from since the last call; counting starts again.</summary>
    public int Take()
    {
        var count = _used.Count;
        _used.Clear();
        return count;
    }
}
