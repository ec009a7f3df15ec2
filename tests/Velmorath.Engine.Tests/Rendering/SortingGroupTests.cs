/*
 * Checks the order in which a DrawList puts sprites and particle systems when some stand under a
 * SortingGroup. A case describes a small tree as a flat array of nodes; the theory builds it in a
 * new runtime, ticks once, collects the list and compares the names of the drawn objects from back
 * to front. A second test collects a larger scene repeatedly and demands that the repeats allocate
 * no memory.
 */
namespace Velmorath.Engine.Tests.Rendering;

public class SortingGroupTests
{
    /// <summary>
    /// One sprite serves every renderer, so the art itself can't influence the order.
    /// </summary>
    private static readonly Sprite Art = new("a", Vec2.One);

    /// <summary>
    /// One object of a case's tree: a group root (with or without its own sprite), a sprite or a particle system,
    /// under <see cref="Parent"/> (or at the top), at depth <see cref="Z"/>.
    /// </summary>
    public sealed record Node(string Name, float Z, int Order = 0, string? Parent = null, int? Group = null,
        bool Drawn = true, string Layer = "Default", bool Particles = false, bool GroupOff = false);

    /// <summary>
    /// The order goes to the group and not to a sprite: with Drawn false the root gets no renderer,
    /// so its name must not appear among the expected ones.
    /// </summary>
    private static Node GroupRoot(string name, float z, int order = 0, string? parent = null, bool off = false) =>
        new(name, z, Parent: parent, Group: order, Drawn: false, GroupOff: off);

    /// <summary>
    /// The group's name becomes the parent, which makes the part a child of that root. Its depth
    /// stays 0 unless given, and inside an enabled group the order decides, not the depth.
    /// </summary>
    private static Node Part(string name, string group, int order, float z = 0f, string layer = "Default") =>
        new(name, z, order, group, Layer: layer);

    private static Node Loose(string name, float z, int order = 0) => new(name, z, order);

    /// <summary>
    /// The cases together fix the rank of the sort keys: layer first, then order, then depth with
    /// the farthest first, then tree order. A group competes with its own order and depth, and its
    /// parts' orders count inside it. In the second case "over" is the farthest at 9 but has order
    /// 1, so it draws last, while "between" at depth 3 falls between the groups at 5 and 1, which
    /// share its order 0.
    /// </summary>
    public static TheoryData<string, Node[], string[]> Cases => new()
    {
        {
            "the farther of two groups draws wholly behind the nearer, though their orders overlap and a far part stands nearer",
            [
                GroupRoot("near", 1f), Part("near-torso", "near", 4), Part("near-head", "near", 5), Part("near-arm", "near", 10),
                GroupRoot("far", 5f), Part("far-sword", "far", 8, z: 0f), Part("far-torso", "far", 4),
            ],
            ["far-torso", "far-sword", "near-torso", "near-head", "near-arm"]
        },
        {
            "an ungrouped sprite between the groups' depths draws between them; a higher order still draws over both",
            [
                GroupRoot("near", 1f), Part("near-torso", "near", 4), Part("near-arm", "near", 10),
                Loose("between", 3f), Loose("over", 9f, order: 1),
                GroupRoot("far", 5f), Part("far-arm", "far", 10), Part("far-torso", "far", 4),
            ],
            ["far-torso", "far-arm", "between", "near-torso", "near-arm", "over"]
        },
        {
            "at equal depth groups and sprites draw in tree order, each group whole",
            [
                Loose("first", 2f),
                GroupRoot("a", 2f), Part("a-arm", "a", 10), Part("a-torso", "a", 4),
                GroupRoot("b", 2f), Part("b-back", "b", 0), Part("b-arm", "b", 9),
                Loose("last", 2f),
            ],
            ["first", "a-torso", "a-arm", "b-back", "b-arm", "last"]
        },
        {
            "a group's own order stands for all its parts",
            [
                GroupRoot("near", 1f), Part("near-arm", "near", 10),
                GroupRoot("far-above", 8f, order: 1), Part("far-above-torso", "far-above", -3),
            ],
            ["near-arm", "far-above-torso"]
        },
        {
            "a sprite on the group's root and particles below it draw inside the group by their orders",
            [
                new Node("root", 5f, Order: 2, Group: 0), Part("root-back", "root", 0), new Node("root-dust", 0f, Order: 3, Parent: "root", Particles: true),
                Loose("nearer", 1f, order: 0),
            ],
            ["root-back", "root", "root-dust", "nearer"]
        },
        {
            "sorting layers come first: a part on a back layer draws behind everything on the front one",
            [
                GroupRoot("far", 5f), Part("far-torso", "far", 4),
                GroupRoot("near", 1f), Part("near-shadow", "near", 9, layer: "Back"), Part("near-torso", "near", 4),
            ],
            ["near-shadow", "far-torso", "near-torso"]
        },
        {
            "a group inside a group draws as part of the outer group, by its parts' orders",
            [
                GroupRoot("outer", 5f), Part("outer-back", "outer", 1), Part("outer-front", "outer", 3),
                GroupRoot("inner", 0f, parent: "outer"), Part("inner-part", "inner", 2),
                GroupRoot("middle", 2f), Part("middle-part", "middle", 0),
            ],
            ["outer-back", "inner-part", "outer-front", "middle-part"]
        },
        {
            "a disabled group leaves its parts to sort on their own",
            [
                GroupRoot("off", 1f, off: true), Part("off-arm", "off", 10, z: 1f), Part("off-torso", "off", 4, z: 1f),
                GroupRoot("far", 5f), Part("far-torso", "far", 4, z: 5f),
            ],
            ["far-torso", "off-torso", "off-arm"]
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Groups_draw_as_one_unit_by_depth(string because, Node[] nodes, string[] expected)
    {
        var rt = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true });
        // Places Back behind Default, which the case with the shadow part relies on.
        rt.SortingLayers.Define("Back", "Default");
        var made = new Dictionary<string, SceneObject>();
        foreach (var n in nodes)
        {
            // A parent must come before its children in the array, or this lookup throws; names
            // must be unique within a case, as the objects are found by name.
            var o = rt.ActiveScene.Create(n.Name, n.Parent is null ? null : made[n.Parent]);
            o.Transform.Position = new Vec3(0f, 0f, n.Z);
            if (n.Group is { } groupOrder) o.Add(new SortingGroup { SortingOrder = groupOrder, Enabled = !n.GroupOff });
            // With no steady rate, the burst at time 0 is the sole source of particles, and a
            // lifetime of 10 s keeps them alive past the single tick. The three particles still
            // count as one item in the expected order.
            if (n.Particles)
                o.Add(new ParticleSystem { Sprite = Art, SortingOrder = n.Order, RateOverTime = 0f, Bursts = [new ParticleBurst(0f, 3)], StartLifetime = 10f });
            else if (n.Drawn)
                o.Add(new SpriteRenderer { Sprite = Art, SortingLayerName = n.Layer, SortingOrder = n.Order });
            made[n.Name] = o;
        }
        rt.Tick(0.02f);

        var list = new DrawList();
        list.Collect(rt);

        // Asserts on a bool so that a failure can name the case and the whole order drawn.
        Assert.True(expected.SequenceEqual(list.Items.Select(i => i.Source.Object.Name)),
            $"{because}: drew {string.Join(", ", list.Items.Select(i => i.Source.Object.Name))}");
    }

    [Fact]
    public void Collecting_groups_again_allocates_nothing()
    {
        var rt = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true });
        for (var g = 0; g < 20; g++)
        {
            var root = rt.ActiveScene.Create($"g{g}");
            // Depths run from 0 to 4, so four groups share each depth and the ties between groups
            // are sorted too.
            root.Transform.Position = new Vec3(0f, 0f, g % 5);
            root.Add(new SortingGroup());
            for (var p = 0; p < 10; p++) rt.ActiveScene.Create($"g{g}-{p}", root).Add(new SpriteRenderer { Sprite = Art, SortingOrder = p });
        }
        var list = new DrawList();
        // The first collection may allocate while the list grows to its size; measuring starts
        // after it.
        list.Collect(rt);
        // Counts this thread's allocations alone, so tests running on other threads don't disturb
        // the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) list.Collect(rt);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 20 groups of 10 sprites; the roots draw nothing. This rules out a list that allocates
        // nothing because it stays empty.
        Assert.Equal(200, list.Items.Count);
    }
}
