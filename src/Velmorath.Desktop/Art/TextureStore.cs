using Microsoft.Xna.Framework.Graphics;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>The sprites' textures by art key, made on the draw thread. A key without art draws nothing and is reported once.</summary>
internal sealed class TextureStore : IDisposable
{
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly Log _log;

    public TextureStore(Log log) => _log = log;

    public int Count => _textures.Count;

    public void Add(GraphicsDevice device, IReadOnlyList<RasterImage?> images)
    {
        foreach (var image in images)
        {
            if (image is null) continue;
            var texture = new Texture2D(device, image.Width, image.Height, mipmap: false, SurfaceFormat.Color) { Name = image.Key };
            texture.SetData(image.Pixels);
            if (_textures.Remove(image.Key, out var old)) old.Dispose();
            _textures.Add(image.Key, texture);
        }
    }

    public Texture2D? Get(string key)
    {
        if (_textures.TryGetValue(key, out var texture)) return texture;
        if (_reported.Add(key)) _log.Warning($"no art for sprite '{key}'; it is not drawn");
        return null;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values) t.Dispose();
        _textures.Clear();
    }
}
