/*
 * Covers how layer names get their indices and how the collision matrix filters trigger entries. A
 * name gets an index on first use and keeps it, masks are built from those indices, and pairs of
 * layers collide until they are switched off. The later tests check the same rules through real
 * overlaps, with boxes placed on top of each other so that only their layers decide the result.
 */
namespace Velmorath.Engine.Tests.PhysicsTests;

public class LayerTests
{
    [Fact]
    public void New_layer_names_take_the_free_indices_in_order_and_keep_them()
    {
        var physics = Boxes.NewRuntime().Physics;

        var first = physics.LayerIndex("Player");
        var second = physics.LayerIndex("Enemy");

        Assert.Equal(1, first);
        // The second new name gets 3 because index 2 is already taken, as is 0 by Default.
        Assert.Equal(3, second);
        Assert.Equal(first, physics.LayerIndex("Player"));
        // Bits 0 and 3 give the mask 9.
        Assert.Equal((1 << 0) | (1 << 3), physics.GetMask("Default", "Enemy"));
        Assert.Equal(0, Physics.DefaultRaycastLayers & physics.GetMask("Ignore Raycast"));
    }

    [Fact]
    public void A_thirty_third_layer_name_is_refused()
    {
        var physics = Boxes.NewRuntime().Physics;
        // Two indices are taken from the start, so 30 more names use up the 32 bits of an int
        // mask.
        for (var i = 0; i < 30; i++) physics.LayerIndex($"L{i}");

        Assert.Throws<InvalidOperationException>(() => physics.LayerIndex("OneTooMany"));
    }

    [Fact]
    public void The_collision_matrix_is_symmetric_and_starts_all_on()
    {
        var physics = Boxes.NewRuntime().Physics;
        Assert.True(physics.LayersCollide("Shot", "Wall"));

        // The names are given in the opposite order to the first query, so an entry stored for one
        // direction only would be noticed.
        physics.SetLayerCollision("Wall", "Shot", false);

        Assert.False(physics.LayersCollide("Shot", "Wall"));
        Assert.False(physics.LayersCollide("Wall", "Shot"));
        Assert.True(physics.LayersCollide("Shot", "Shot"));
        physics.SetLayerCollision("Shot", "Wall", true);
        Assert.True(physics.LayersCollide("Wall", "Shot"));
    }

    [Theory]
    [InlineData("Shot", "Wall", 0)]
    [InlineData("Shot", "Enemy", 1)]
    [InlineData("Wall", "Wall", 1)]
    public void Layers_that_do_not_collide_raise_no_trigger_entry(string triggerLayer, string otherLayer, int expected)
    {
        var rt = Boxes.NewRuntime();
        rt.Physics.SetLayerCollision("Shot", "Wall", false);
        // Both boxes sit at the origin with the same size, so a count of 0 can only come from the
        // layer rule.
        var trigger = Boxes.Add(rt, "Trigger", Vec3.Zero, Vec3.One, trigger: true, layer: triggerLayer);
        var other = Boxes.Add(rt, "Other", Vec3.Zero, Vec3.One, layer: otherLayer);

        rt.Tick(0.02f);

        Assert.Equal(expected, trigger.Entered().Count);
        Assert.Equal(expected, other.Entered().Count);
    }

    [Fact]
    public void A_layer_changed_at_run_time_counts_from_the_next_step()
    {
        var rt = Boxes.NewRuntime();
        rt.Physics.SetLayerCollision("Shot", "Wall", false);
        var trigger = Boxes.Add(rt, "Trigger", Vec3.Zero, Vec3.One, trigger: true, layer: "Shot");
        var other = Boxes.Add(rt, "Other", Vec3.Zero, Vec3.One, layer: "Wall");
        rt.Tick(0.02f);
        Assert.Empty(trigger.Entered());

        // The boxes have overlapped since the first tick without an entry, so the layer change
        // alone must make the pair count as new.
        other.Layer = "Enemy";
        rt.Tick(0.02f);

        Assert.Single(trigger.Entered());
    }
}
