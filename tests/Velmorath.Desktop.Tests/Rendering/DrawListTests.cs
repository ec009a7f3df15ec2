/*
 * Checks which sprites a DrawList collects from a runtime, in what order, and that collecting
 * again costs no memory. Each test builds a small scene through NewRuntime and Sprite. The first
 * two then compare object names from Order, which collects into a new list; the last keeps one
 * list, because its reuse is the point.
 */
using Velmorath.Engine;

namespace Velmorath.Desktop.Tests.Rendering;

public class DrawListTests
{
    private static readonly Sprite Art = new("a", Vec2.One);

    private static Runtime NewRuntime()
    {
        var rt = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true });
        // The sequence of names is the drawing sequence: Back comes first in the list and Front
        // last.
        rt.SortingLayers.Define("Back", "Default", "Front");
        return rt;
    }

    private static SceneObject Sprite(Runtime rt, string name, string layer = "Default", int order = 0, float z = 0f, SceneObject? parent = null)
    {
        var o = rt.ActiveScene.Create(name, parent);
        o.Transform.Position = new Vec3(0f, 0f, z);
        o.Add(new SpriteRenderer { Sprite = Art, SortingLayerName = layer, SortingOrder = order });
        return o;
    }

    private static string[] Order(Runtime rt)
    {
        var list = new DrawList();
        list.Collect(rt);
        return list.Items.Select(i => i.Source.Object.Name).ToArray();
    }

    [Fact]
    public void Layer_wins_over_order_which_wins_over_depth_which_wins_over_tree_order()
    {
        // Each name tells which key decides. "back" comes first in spite of order 100, and "front"
        // last in spite of order -5. "default-order1-far" follows the order 0 sprites although its
        // z of 90 is the farthest. The two at z 20 tie and keep the order they were created in.
        var rt = NewRuntime();
        Sprite(rt, "front", layer: "Front", order: -5, z: 50f);
        Sprite(rt, "default-near", z: 1f);
        Sprite(rt, "default-order1-far", order: 1, z: 90f);
        Sprite(rt, "default-far", z: 20f);
        var parent = Sprite(rt, "default-near-tie", z: 1f);
        Sprite(rt, "child-tie", z: 1f, parent: parent);
        Sprite(rt, "back", layer: "Back", order: 100, z: -10f);
        Sprite(rt, "unknown-layer-is-default", layer: "Nope", z: 20f);

        Assert.Equal(
            ["back", "default-far", "unknown-layer-is-default", "default-near", "default-near-tie", "child-tie", "default-order1-far", "front"],
            Order(rt));
    }

    [Fact]
    public void Inactive_disabled_and_spriteless_renderers_are_left_out()
    {
        var rt = NewRuntime();
        Sprite(rt, "shown");
        var parent = Sprite(rt, "inactive-parent");
        Sprite(rt, "under-inactive", parent: parent);
        parent.SetActive(false);
        Sprite(rt, "disabled").Get<SpriteRenderer>()!.Enabled = false;
        Sprite(rt, "no-sprite").Get<SpriteRenderer>()!.Sprite = null;
        var destroyed = Sprite(rt, "destroyed");
        rt.Destroy(destroyed);
        // A frame runs after Destroy, so the test asks only that the object is gone by the next
        // frame.
        rt.Tick(0.02f);

        Assert.Equal(["shown"], Order(rt));
    }

    [Fact]
    public void Collecting_again_allocates_nothing_once_the_lists_have_grown()
    {
        var rt = NewRuntime();
        // The remainders mix orders 0 to 2 with depths 0 to 6, so the list has real sorting to do.
        for (var i = 0; i < 50; i++) Sprite(rt, $"s{i}", order: i % 3, z: i % 7);
        rt.ActiveScene.Create("ui").Add(new Canvas());
        var list = new DrawList();
        // The first collecting may allocate while the lists grow, so it comes before the count is
        // taken. The counter covers this thread alone, which keeps tests on other threads out of
        // it.
        list.Collect(rt);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) list.Collect(rt);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
