/*
 * Casts rays at unit boxes and checks which one is hit, how far away, at which point and on which
 * face. The first test varies one property of the nearest box to see when the ray passes on to the
 * next. The others cover the entry face from several directions and a box that moved after the
 * last physics step. Each ray is cast by a direct call on the physics world and needs no tick
 * before it.
 */
namespace Velmorath.Engine.Tests.PhysicsTests;

public class RaycastTests
{
    /// <summary>
    /// Each value but None changes only the near box. A hit on Mid therefore means that the near
    /// box was skipped, and that the search went on behind it.
    /// </summary>
    public enum Change { None, DisableNear, DeactivateNear, NearOnIgnoreRaycast, NearLayerMaskedOut, NearHoldsOrigin, NearIsTrigger }

    /// <summary>
    /// A unit box reaches half a unit towards the ray, so Near at z 5 is hit at 4.5 and Mid at z 10
    /// is hit at 9.5. The limits 4.4 and 9.4 fall just short of those faces.
    /// </summary>
    [Theory]
    [InlineData(Change.None, float.PositiveInfinity, "Near", 4.5f)]
    [InlineData(Change.None, 4.4f, null, 0f)]
    [InlineData(Change.None, 9.6f, "Near", 4.5f)]
    [InlineData(Change.DisableNear, 9.4f, null, 0f)]
    [InlineData(Change.DisableNear, float.PositiveInfinity, "Mid", 9.5f)]
    [InlineData(Change.DeactivateNear, float.PositiveInfinity, "Mid", 9.5f)]
    [InlineData(Change.NearOnIgnoreRaycast, float.PositiveInfinity, "Mid", 9.5f)]
    [InlineData(Change.NearLayerMaskedOut, float.PositiveInfinity, "Mid", 9.5f)]
    [InlineData(Change.NearHoldsOrigin, float.PositiveInfinity, "Mid", 9.5f)]
    [InlineData(Change.NearIsTrigger, float.PositiveInfinity, "Near", 4.5f)]
    public void A_ray_along_z_hits_the_nearest_box_it_may_hit(Change change, float maxDistance, string? expected, float distance)
    {
        var rt = Boxes.NewRuntime();
        // The boxes are added out of distance order, so returning the first or last one added
        // would give the wrong answer.
        Boxes.Add(rt, "Far", new Vec3(0f, 0f, 15f), Vec3.One);
        var near = Boxes.Add(rt, "Near", new Vec3(0f, 0f, 5f), Vec3.One);
        Boxes.Add(rt, "Mid", new Vec3(0f, 0f, 10f), Vec3.One);
        var mask = Physics.DefaultRaycastLayers;
        switch (change)
        {
            case Change.DisableNear: near.Box().Enabled = false; break;
            case Change.DeactivateNear: near.SetActive(false); break;
            case Change.NearOnIgnoreRaycast: near.Layer = "Ignore Raycast"; break;
            // The box now surrounds the ray's start, and a ray that begins inside a box does not
            // hit it.
            case Change.NearHoldsOrigin: near.Transform.Position = Vec3.Zero; break;
            case Change.NearIsTrigger: near.Box().IsTrigger = true; break;
            case Change.NearLayerMaskedOut:
                // Cast once first, so the near box's layer is already resolved when it changes.
                Assert.True(rt.Physics.Raycast(Vec3.Zero, Vec3.UnitZ, out _));
                near.Layer = "Glass";
                // The inverted mask lets through every layer but Glass.
                mask = ~rt.Physics.GetMask("Glass");
                break;
        }

        // The direction has length 2 on purpose. The distance must still be in world units, 4.5
        // and not 2.25.
        var found = rt.Physics.Raycast(Vec3.Zero, new Vec3(0f, 0f, 2f), out var hit, maxDistance, mask);

        Assert.Equal(expected is not null, found);
        if (expected is null) return;
        Assert.Equal(expected, hit.Collider.Object.Name);
        Assert.Equal(distance, hit.Distance, 4);
        Assert.Equal(0f, Vec3.Distance(new Vec3(0f, 0f, distance), hit.Point), 4);
        Assert.Equal(-Vec3.UnitZ, hit.Normal);
    }

    [Theory]
    [InlineData(1f, 0f, 0f, -1f, 0f, 0f, 2.5f)]
    [InlineData(0f, -1f, 0f, 0f, 1f, 0f, 2.5f)]
    [InlineData(1f, 0.5f, 0f, -1f, 0f, 0f, 2.441f)]
    [InlineData(0f, 0f, -2f, 0f, 0f, 1f, 2.5f)]
    public void The_hit_reports_the_face_the_ray_entered_through(float dx, float dy, float dz, float nx, float ny, float nz, float distance)
    {
        var rt = Boxes.NewRuntime();
        var direction = new Vec3(dx, dy, dz);
        // Starts 3 units back from the centre. For direction (1, 0.5, 0) the ray passes the plane
        // of the lower face after about 1.882 and that of the left face after 2.441. It is inside
        // only after the later one, so the left face is reported.
        var start = -Vec3.Normalize(direction) * 3f;
        Boxes.Add(rt, "Box", Vec3.Zero, Vec3.One);

        Assert.True(rt.Physics.Raycast(start, direction, out var hit));

        Assert.Equal(new Vec3(nx, ny, nz), hit.Normal);
        Assert.Equal(distance, hit.Distance, 3);
    }

    [Fact]
    public void A_box_moved_since_the_last_step_is_cast_against_where_it_is_now()
    {
        var rt = Boxes.NewRuntime();
        var box = Boxes.Add(rt, "Box", new Vec3(0f, 0f, 5f), Vec3.One);
        rt.Tick(0.02f);

        // No tick follows the move, so bounds remembered from the last step would give 4.5 instead
        // of 19.5.
        box.Transform.Position = new Vec3(0f, 0f, 20f);

        Assert.True(rt.Physics.Raycast(Vec3.Zero, Vec3.UnitZ, out var hit));
        Assert.Equal(19.5f, hit.Distance, 4);
    }
}
