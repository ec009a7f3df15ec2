/*
 * Checks the world bounds that a box collider reports from its own centre and size and from the
 * transforms above it. Each test builds an object in a fresh runtime and reads the bounds straight
 * away, without a tick, so they must follow the transform and not a physics step.
 */
namespace Velmorath.Engine.Tests.PhysicsTests;

public class BoxColliderTests
{
    /// <summary>
    /// In the second row the centre (1, 1, 0) scales to (2, -3, 0) and lands at (3, -1, 3), while
    /// the negative scale still gives a positive height of 3. In the third row the 90 degree turn
    /// carries the centre from (1, 0, 0) to (0, 1, 0) but leaves the size at (2, 1, 1).
    /// </summary>
    [Theory]
    // position, object scale, object z rotation (degrees), centre, size -> world centre, world size
    [InlineData(1f, 2f, 3f, 1f, 1f, 1f, 0f, 0f, 0f, 0f, 1f, 2f, 4f, 1f, 2f, 3f, 1f, 2f, 4f)]
    [InlineData(1f, 2f, 3f, 2f, -3f, 1f, 0f, 1f, 1f, 0f, 1f, 1f, 1f, 3f, -1f, 3f, 2f, 3f, 1f)]
    [InlineData(0f, 0f, 0f, 1f, 1f, 1f, 90f, 1f, 0f, 0f, 2f, 1f, 1f, 0f, 1f, 0f, 2f, 1f, 1f)]
    public void The_world_box_is_the_aligned_box_of_the_scaled_box(
        float px, float py, float pz, float sx, float sy, float sz, float rotZ,
        float cx, float cy, float cz, float wx, float wy, float wz,
        float ex, float ey, float ez, float bx, float by, float bz)
    {
        var rt = Boxes.NewRuntime();
        var o = rt.ActiveScene.Create("Box");
        o.Transform.Position = new Vec3(px, py, pz);
        o.Transform.LocalScale = new Vec3(sx, sy, sz);
        o.Transform.LocalEulerAngles = new Vec3(0f, 0f, rotZ);
        var box = o.Add(new BoxCollider { Center = new Vec3(cx, cy, cz), Size = new Vec3(wx, wy, wz) });

        var bounds = box.Bounds;

        Assert.Equal(0f, Vec3.Distance(new Vec3(ex, ey, ez), bounds.Center), 4);
        Assert.Equal(0f, Vec3.Distance(new Vec3(bx, by, bz), bounds.Size), 4);
    }

    [Fact]
    public void A_parent_scale_reaches_the_child_box()
    {
        var rt = Boxes.NewRuntime();
        var parent = rt.ActiveScene.Create("Parent");
        parent.Transform.LocalScale = new Vec3(2f, 2f, 2f);
        var child = parent.AddChild("Child");
        child.Transform.LocalPosition = new Vec3(1f, 0f, 0f);
        var box = child.Add(new BoxCollider { Size = new Vec3(1f, 2f, 3f) });

        // The parent's scale also stretches the child's offset, so local x 1 becomes world x 2.
        Assert.Equal(new Vec3(2f, 0f, 0f), box.Bounds.Center);
        Assert.Equal(new Vec3(2f, 4f, 6f), box.Bounds.Size);
    }
}
