/*
 * Checks the drawing order of sprites and a particle system in one mixed list. SpriteOrder.Of
 * makes a sort key from a drawable, the runtime's sorting layers and the drawable's index, and
 * sorting by these keys must bring the names, which start with their expected place, into ordinal
 * order.
 */
namespace Velmorath.Engine.Tests.Rendering;

public class SpriteOrderTests
{
    [Fact]
    public void Drawables_sort_by_layer_then_order_then_farther_first_then_tree_order()
    {
        var rt = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true });
        rt.SortingLayers.Define("Background", "Default", "Front");
        var drawables = new List<(string Name, ISortedDrawable Drawable)>();
        void Sprite(string name, string layer, int order, float z)
        {
            var o = rt.ActiveScene.Create(name);
            o.Transform.Position = new Vec3(0, 0, z);
            drawables.Add((name, o.Add(new SpriteRenderer { SortingLayerName = layer, SortingOrder = order })));
        }

        // Listed in tree order; the names give the expected drawing order.
        Sprite("7 front", "Front", -5, 50);
        Sprite("5 near, order 1", "Default", 1, 0);
        Sprite("4 far, order 1", "Default", 1, 15);
        // "Nope" is not among the defined layers, so this ties with "3" in layer, order and z, and
        // only index 3 against 5 separates them.
        Sprite("2 unknown layer is Default", "Nope", 0, 7);
        Sprite("1 background", "Background", 99, -100);
        Sprite("3 same as 2, later in tree", "Default", 0, 7);
        Sprite("6 near, order 1, later in tree", "Default", 1, 0);
        var smoke = rt.ActiveScene.Create("0 smoke on the background");
        smoke.Add(new ParticleSystem { SortingLayerName = "Background", SortingOrder = -1 });
        drawables.Add((smoke.Name, smoke.Get<ParticleSystem>()!));

        var keys = drawables.Select((d, i) => SpriteOrder.Of(d.Drawable, rt.SortingLayers, i)).ToArray();
        var names = drawables.Select(d => d.Name).ToArray();
        // Array.Sort is not stable, so ties must be settled by the index within the key. The names
        // are moved along with their keys.
        Array.Sort(keys, names);

        Assert.Equal(names.OrderBy(n => n, StringComparer.Ordinal), names);
    }
}
