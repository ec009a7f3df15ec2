/*
 * Checks how SpriteAffine.Of reduces a sprite's placement in space to a rotation in radians and
 * two scale factors. The tests either set turns, scales and flips on transforms in a fresh Runtime
 * or hand over two flat axes directly. The expected values share one convention: a mirror image
 * shows as a negative ScaleX, and the rotation is whatever then keeps ScaleY from being negative.
 */
namespace Velmorath.Engine.Tests.Rendering;

public class SpriteAffineTests
{
    private const float Tolerance = 1e-5f;

    /// <summary>
    /// Looking along z drops the z part of each axis, so a turn about y scales x by its cosine: 60
    /// degrees gives 0.5 and 180 degrees gives -1. A flip negates that again, which is why flipped
    /// and turned by 180 comes back to 1.
    /// </summary>
    public static TheoryData<string, Vec3, Vec3, bool, float, float, float> Turns => new()
    {
        // name, euler angles (degrees), scale, flipX -> rotation (degrees), scale x, scale y
        { "identity", Vec3.Zero, Vec3.One, false, 0f, 1f, 1f },
        { "turned 30 degrees about z", new Vec3(0f, 0f, 30f), Vec3.One, false, 30f, 1f, 1f },
        { "turned 180 degrees about y", new Vec3(0f, 180f, 0f), Vec3.One, false, 0f, -1f, 1f },
        { "scaled by 2", Vec3.Zero, new Vec3(2f, 2f, 2f), false, 0f, 2f, 2f },
        { "scaled unevenly and turned 90 degrees about z", new Vec3(0f, 0f, 90f), new Vec3(3f, 0.5f, 1f), false, 90f, 3f, 0.5f },
        { "mirrored by a negative x scale", Vec3.Zero, new Vec3(-1.5f, 1f, 1f), false, 0f, -1.5f, 1f },
        { "flipped", Vec3.Zero, Vec3.One, true, 0f, -1f, 1f },
        { "flipped and turned 180 degrees about y", new Vec3(0f, 180f, 0f), Vec3.One, true, 0f, 1f, 1f },
        { "turned 60 degrees about y", new Vec3(0f, 60f, 0f), Vec3.One, false, 0f, 0.5f, 1f },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void A_sprite_is_drawn_as_its_world_axes_are_seen_along_z(string name, Vec3 euler, Vec3 scale, bool flipX, float degrees, float scaleX, float scaleY)
    {
        var rt = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true });
        var obj = rt.ActiveScene.Create(name);
        obj.Transform.LocalEulerAngles = euler;
        obj.Transform.LocalScale = scale;

        var affine = SpriteAffine.Of(obj.Transform, flipX, flipY: false);

        Assert.Equal(degrees * MathF.PI / 180f, affine.Rotation, Tolerance);
        Assert.Equal(scaleX, affine.ScaleX, Tolerance);
        Assert.Equal(scaleY, affine.ScaleY, Tolerance);
    }

    [Fact]
    public void A_parent_turned_about_y_mirrors_its_child_that_is_turned_about_z()
    {
        var rt = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true });
        var parent = rt.ActiveScene.Create("Character");
        parent.Transform.LocalEulerAngles = new Vec3(0f, 180f, 0f);
        var arm = rt.ActiveScene.Create("Arm", parent);
        arm.Transform.LocalEulerAngles = new Vec3(0f, 0f, 30f);

        var affine = SpriteAffine.Of(arm.Transform, flipX: false, flipY: false);

        // Seen from the front, the arm raised 30 degrees now points up and to the left: mirrored, turned -30.
        Assert.Equal(-30f * MathF.PI / 180f, affine.Rotation, Tolerance);
        // Tuples compare exactly, so the rounding to five places absorbs what the sines and
        // cosines leave over.
        Assert.Equal((-1f, 1f), (MathF.Round(affine.ScaleX, 5), MathF.Round(affine.ScaleY, 5)));
    }

    [Fact]
    public void Flipping_in_y_is_a_half_turn_of_the_mirror_image()
    {
        var affine = SpriteAffine.Of(Vec2.UnitX, -Vec2.UnitY);
        // A half turn with ScaleX -1 gives back x (1, 0) and y (0, -1). It may come out as pi or
        // -pi, which are the same turn, so only the size is compared.
        Assert.Equal(MathF.PI, MathF.Abs(affine.Rotation), Tolerance);
        Assert.Equal((-1f, 1f), (affine.ScaleX, affine.ScaleY));
    }

    [Fact]
    public void A_sprite_seen_edge_on_covers_nothing()
    {
        // An axis without length has no direction to take an angle from; the expected result is
        // zero rotation and zero for both scales.
        Assert.Equal(default, SpriteAffine.Of(Vec2.UnitX, Vec2.Zero));
    }
}
