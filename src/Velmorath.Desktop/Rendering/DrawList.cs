using System.Runtime.InteropServices;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// The world's sprites and particle systems one frame draws, in drawing order. The list is kept between
/// frames, so collecting allocates nothing once it has grown. Canvases come from the event system, so
/// they are drawn in the order presses reach them.
/// </summary>
internal sealed class DrawList
{
    private readonly List<DrawItem> _items = new(256);
    private readonly Action<SceneObject> _visit;
    private SortingLayers? _layers;
    private int _treeIndex;

    public DrawList() => _visit = Visit;

    public IReadOnlyList<DrawItem> Items => _items;

    public void Collect(Runtime runtime)
    {
        _items.Clear();
        _treeIndex = 0;
        _layers = runtime.SortingLayers;
        runtime.ActiveScene.Walk(_visit);
        CollectionsMarshal.AsSpan(_items).Sort();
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
                    _items.Add(new DrawItem(r, SpriteOrder.Of(r, _layers!, tree)));
                    break;
                case ParticleSystem { IsActiveAndEnabled: true, Sprite: not null } p when p.Particles.Count > 0:
                    _items.Add(new DrawItem(p, SpriteOrder.Of(p, _layers!, tree)));
                    break;
            }
        }
    }
}
