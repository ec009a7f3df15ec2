/*
 * Checks the transform hierarchy: how local values combine into world values, what reparenting and
 * reordering preserve, and which rotation conventions hold. Objects are created in the active
 * scene of a TestWorld and read back without ticking a frame, so changes must be visible at once.
 * Positions and directions are compared through Near, because rotations go through floating-point
 * trigonometry and rarely land on exact values.
 */
using Velmorath.Engine;

namespace Velmorath.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Compares by distance with a tolerance of 0.0001 and puts both vectors into the failure
    /// message.
    /// </summary>
    private static void Near(Vec3 expected, Vec3 actual) =>
        Assert.True(Vec3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_values_compose_parent_position_rotation_and_scale()
    {
        var w = new TestWorld();
        var parent = w.Scene.Create("p");
        parent.Transform.Position = new Vec3(10, 0, 5);
        parent.Transform.LocalRotation = Rotations.AroundZ(90);
        parent.Transform.LocalScale = new Vec3(2, 2, 1);
        var child = parent.AddChild("c");
        child.Transform.LocalPosition = new Vec3(1, 0, 0);

        // Scale comes first, then rotation, then position: (1, 0, 0) doubles to (2, 0, 0), turns
        // by 90 degrees to (0, 2, 0) and shifts by (10, 0, 5) to (10, 2, 5).
        Near(new Vec3(10, 2, 5), child.Transform.Position);
        // Right is a pure direction, so the parent's scale of 2 must not lengthen it.
        Near(new Vec3(0, 1, 0), child.Transform.Right);

        parent.Transform.Position = new Vec3(0, 0, 0);
        // Nothing was set on the child, yet its world position has to follow the parent.
        Near(new Vec3(0, 2, 0), child.Transform.Position);
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_unless_asked_not_to()
    {
        var w = new TestWorld();
        var a = w.Scene.Create("a");
        a.Transform.Position = new Vec3(5, 5, 0);
        var o = w.Scene.Create("o");
        o.Transform.Position = new Vec3(1, 2, 3);

        o.Transform.SetParent(a.Transform);
        Near(new Vec3(1, 2, 3), o.Transform.Position);
        // The local value is recomputed to hold the object in place: (1, 2, 3) - (5, 5, 0) = (-4,
        // -3, 3).
        Near(new Vec3(-4, -3, 3), o.Transform.LocalPosition);

        o.Transform.SetParent(null, worldPositionStays: false);
        // This time the local value is kept and becomes the world position, so the object jumps.
        // Without a parent it counts as a scene root again.
        Near(new Vec3(-4, -3, 3), o.Transform.Position);
        Assert.Contains(o, w.Scene.Roots);
    }

    [Fact]
    public void A_parent_cannot_become_its_own_descendant()
    {
        var w = new TestWorld();
        var a = w.Scene.Create("a");
        var b = a.AddChild("b");
        // Accepting this would close a loop in which a and b are each other's parent.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Theory]
    [InlineData(0f, 0f, 30f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(0f, 180f, 0f)]
    [InlineData(45f, 300f, 350f)]
    public void Euler_angles_read_back_as_set(float x, float y, float z)
    {
        var w = new TestWorld();
        var o = w.Scene.Create("o");
        o.Transform.EulerAngles = new Vec3(x, y, z);
        var back = Rotations.Euler(o.Transform.EulerAngles);
        // Different angle triples can describe one rotation, so rotations are compared instead of
        // numbers. A quaternion and its negative are the same rotation too, hence the absolute
        // value; a result near 1 means equal.
        var dot = MathF.Abs(Quaternion.Dot(back, Rotations.Euler(x, y, z)));
        Assert.True(dot > 0.9999f, $"{o.Transform.EulerAngles}");
    }

    [Fact]
    public void Euler_angles_apply_z_then_x_then_y()
    {
        var q = Rotations.Euler(90, 90, 0);
        // x by 90 turns forward (+z) down to -y; y by 90 then leaves -y alone.
        Near(new Vec3(0, -1, 0), Vec3.Transform(Vec3.UnitZ, q));
        var r = Rotations.Euler(0, 90, 90);
        // z by 90 turns right (+x) to +y; y by 90 leaves it.
        Near(new Vec3(0, 1, 0), Vec3.Transform(Vec3.UnitX, r));
    }

    [Fact]
    public void LookAt_points_forward_at_the_target_and_Rotate_turns_in_local_space()
    {
        var w = new TestWorld();
        var o = w.Scene.Create("o");
        o.Transform.Position = new Vec3(1, 1, 1);
        o.Transform.LookAt(new Vec3(4, 5, 1));
        // The offset to the target is (3, 4, 0) with length 5, which normalises to (0.6, 0.8, 0).
        Near(new Vec3(0.6f, 0.8f, 0), o.Transform.Forward);

        var t = w.Scene.Create("t");
        t.Transform.Rotate(new Vec3(0, 0, 30));
        t.Transform.Rotate(new Vec3(0, 0, 60));
        // The two turns add up to 90 degrees, which carries +x onto +y.
        Near(new Vec3(0, 1, 0), t.Transform.Right);
        Assert.Equal(90f, t.Transform.EulerAngles.Z, 3);
    }

    [Fact]
    public void A_child_moved_first_goes_before_its_siblings_in_their_order_and_a_root_is_refused()
    {
        var w = new TestWorld();
        var parent = w.Scene.Create("p");
        foreach (var name in new[] { "a", "b", "c" }) parent.AddChild(name);

        parent.GetChild(2).Transform.SetAsFirstSibling();

        // Moving c from last to first shifts a and b back without swapping them.
        Assert.Equal(["c", "a", "b"], parent.Transform.Children.Select(c => c.Object.Name));
        Assert.Same(parent.Transform, parent.GetChild(0).Transform.Parent);
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetAsFirstSibling());
    }
}
