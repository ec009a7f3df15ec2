using System.Runtime.InteropServices;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// What one frame draws, in order: the world's sprites and particle systems, then the canvases.
/// The lists are kept between frames, so collecting allocates nothing once they have grown.
/// </summary>
internal sealed class DrawList
{
    private readonly List<DrawItem> _items = new(256);
    private readonly List<CanvasItem> _canvases = new(4);
    private readonly Action<SceneObject> _visit;
    private SortingLayers? _layers;
    private int _treeIndex;

    public DrawList() => _visit = Visit;

    public IReadOnlyList<DrawItem> Items => _items;

    public IReadOnlyList<CanvasItem> Canvases => _canvases;

    public void Collect(Runtime runtime)
    {
        _items.Clear();
        _canvases.Clear();
        _treeIndex = 0;
        _layers = runtime.SortingLayers;
        runtime.ActiveScene.Walk(_visit);
        CollectionsMarshal.AsSpan(_items).Sort();
        CollectionsMarshal.AsSpan(_canvases).Sort();
    }

    private void Visit(SceneObject obj)
    {
        var tree = _treeIndex++;
        if (!obj.ActiveInHierarchy) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case SpriteRenderer { IsActiveAndEnabled: true, Sprite: not null } r:
                    _items.Add(new DrawItem(r, _layers!.IndexOf(r.SortingLayerName), r.SortingOrder, obj.Transform.Position.Z, tree));
                    break;
                case ParticleSystem { IsActiveAndEnabled: true, Sprite: not null } p when p.Particles.Count > 0:
                    _items.Add(new DrawItem(p, _layers!.IndexOf(p.SortingLayerName), p.SortingOrder, obj.Transform.Position.Z, tree));
                    break;
                case Canvas { IsActiveAndEnabled: true } c:
                    _canvases.Add(new CanvasItem(c, c.SortingOrder, tree));
                    break;
            }
        }
    }
}
