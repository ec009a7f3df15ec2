using System.Runtime.InteropServices;

namespace Velmorath.Engine;

/// <summary>
/// The world's sprites and particle systems one frame draws, in drawing order. The list is kept between
/// frames, so collecting allocates nothing once it has grown. The walk carries the sorting group it is in
/// down the tree, so a drawable finds its group without looking up its ancestors. Canvases come from the
/// event system, so they are drawn in the order presses reach them.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawItem> _items = new(256);
    private SortingLayers? _layers;
    private int _treeIndex;

    public IReadOnlyList<DrawItem> Items => _items;

    public void Collect(Runtime runtime)
    {
        _items.Clear();
        _treeIndex = 0;
        _layers = runtime.SortingLayers;
        var scene = runtime.ActiveScene;
        Walk(scene);
        if (scene != runtime.Persistent) Walk(runtime.Persistent);
        CollectionsMarshal.AsSpan(_items).Sort();
    }

    private void Walk(Scene scene)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) Visit(roots[i], null, 0);
    }

    private void Visit(SceneObject obj, SortingGroup? group, int groupSequence)
    {
        if (obj.IsDestroyed) return;
        var tree = _treeIndex++;
        var components = obj.Components;
        if (obj.ActiveInHierarchy)
        {
            if (group is null && GroupOn(components) is { } own) (group, groupSequence) = (own, tree);
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is SpriteRenderer { IsActiveAndEnabled: true, Sprite: not null } r) Add(r, r, tree, group, groupSequence);
                else if (components[i] is ParticleSystem { IsActiveAndEnabled: true, Sprite: not null } p && p.Particles.Count > 0) Add(p, p, tree, group, groupSequence);
            }
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].Object, group, groupSequence);
    }

    private static SortingGroup? GroupOn(IReadOnlyList<Component> components)
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is SortingGroup { IsActiveAndEnabled: true } g) return g;
        return null;
    }

    private void Add(Component source, ISortedDrawable drawable, int tree, SortingGroup? group, int groupSequence) =>
        _items.Add(new DrawItem(source, group is null
            ? SpriteOrder.Of(drawable, _layers!, tree)
            : SpriteOrder.Of(drawable, _layers!, tree, group, groupSequence)));
}
