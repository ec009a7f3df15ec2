/*
 * Fires single shots in a small world and checks their flight, lifetime, hits and impact effects.
 * ShotWorld builds the scene: Fire makes a bullet from a template and Wall puts a box in its way,
 * then the runtime is advanced in 1/60 s frames and the test looks at whether the shot still
 * exists and what the target recorded. The last two tests call Bullet's static helpers directly,
 * with no shot in flight.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.PlayerAndWeapons;

public class ShotTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_shot_flies_along_its_forward_axis_and_removes_itself_at_the_end_of_its_life()
    {
        var world = new ShotWorld();
        var shot = world.Fire(new Vec3(0, 0, 0), Vec3.UnitX, speed: 10f, timeToLive: 1f);

        // Half a second at speed 10 covers 5 units. The second run brings the total to 1.05 s,
        // just past the one-second life.
        world.Rt.RunFor(0.5f, Frame);
        Assert.Equal(5f, shot.Transform.Position.X, 1);
        Assert.Equal(0f, shot.Transform.Position.Y, 4);

        world.Rt.RunFor(0.55f, Frame);
        Assert.False(shot.Exists());
    }

    [Fact]
    public void A_shot_deep_in_the_field_is_drawn_larger_while_its_hit_box_keeps_its_size()
    {
        var world = new ShotWorld();
        var shot = world.Fire(new Vec3(0, 0, 20f), Vec3.UnitX, speed: 10f);
        var box = shot.Get<BoxCollider>()!;

        world.Rt.RunFor(0.1f, Frame);

        // At depth 20 the drawn scale is three, yet the collider's world size has to stay 0.2;
        // otherwise far shots would hit things they visibly miss.
        Assert.Equal(new Vec3(3f), shot.Transform.LocalScale);
        Assert.Equal(ShotWorld.BoxSize, box.Bounds.Size.X, 4);
    }

    [Fact]
    public void A_fast_shot_hurts_a_thin_target_once_and_is_removed()
    {
        var world = new ShotWorld();
        var target = world.Wall("Walker", x: 5f, thickness: 0.05f, tag: "Layer1").Add(new RecordingTarget());
        // At speed 300 one frame covers 5 units, a hundred times the wall's thickness of 0.05. The
        // hit therefore has to be found along the path, since checking only where the shot stands
        // each frame could step over the wall.
        var shot = world.Fire(Vec3.Zero, Vec3.UnitX, speed: 300f);

        world.Rt.RunFor(0.2f, Frame);

        Assert.Equal([ShotWorld.Damage], target.Hits);
        Assert.False(shot.Exists());
    }

    [Fact]
    public void A_shot_that_meets_something_unbreakable_is_still_removed()
    {
        var world = new ShotWorld();
        // This wall has no Destructable, so nothing takes damage. The shot would travel 6 units in
        // 0.3 s, well past the wall at 2, and its five-second life cannot be what removes it.
        world.Wall("Ground", x: 2f, thickness: 0.5f);
        var shot = world.Fire(Vec3.Zero, Vec3.UnitX, speed: 20f);

        world.Rt.RunFor(0.3f, Frame);

        Assert.False(shot.Exists());
    }

    [Fact]
    public void Shots_pass_through_each_other()
    {
        var world = new ShotWorld();
        var right = world.Fire(new Vec3(-2f, 0, 0), Vec3.UnitX, speed: 10f);
        var left = world.Fire(new Vec3(2f, 0, 0), -Vec3.UnitX, speed: 10f);

        // Each shot covers 4 units, so they meet at the origin after 0.2 s and have changed sides
        // by the end. The position check proves that they really crossed.
        world.Rt.RunFor(0.4f, Frame);

        Assert.True(right.Exists());
        Assert.True(left.Exists());
        Assert.True(right.Transform.Position.X > left.Transform.Position.X);
    }

    [Theory]
    [InlineData(HitType.Type.Soldier, "HumanHitEffect")]
    [InlineData(HitType.Type.Enemy, "HumanHitEffect")]
    [InlineData(HitType.Type.Sky, "GroundHitEffect")]
    [InlineData(HitType.Type.Ground, "GroundHitEffect")]
    public void People_bleed_and_everything_else_throws_dust(HitType.Type type, string effect)
    {
        var rt = GameWorld.New();
        var target = rt.ActiveScene.Create("Target");
        target.Add(new HitType { type = type });

        Assert.Equal(effect, Bullet.effectTag(target));
        // An object without a HitType counts as ground.
        Assert.Equal("GroundHitEffect", Bullet.effectTag(rt.ActiveScene.Create("Plain")));
    }

    /// <summary>
    /// An unknown tag gets full size, the same as the nearest row.
    /// </summary>
    [Theory]
    [InlineData("Layer1", 1f)]
    [InlineData("Layer2", 0.7f)]
    [InlineData("Layer3", 0.5f)]
    [InlineData("Layer4", 0.3f)]
    [InlineData("Untagged", 1f)]
    public void Impacts_on_farther_rows_are_smaller(string depthTag, float size)
    {
        var rt = GameWorld.New();
        var effect = rt.ActiveScene.Create("HumanHitEffect");
        var blood = effect.AddChild("Blood");

        Bullet.sizeEffect(effect, Bullet.effectSize(depthTag));

        Assert.Equal(new Vec3(size), effect.Transform.LocalScale);
        // The child gets the size set on it as well, not just the parent.
        Assert.Equal(new Vec3(size), blood.Transform.LocalScale);
    }

    /// <summary>A bare field with the effect pools' manager, to fire single shots in.</summary>
    private sealed class ShotWorld
    {
        public const float BoxSize = 0.2f;
        public const float Damage = 2f;

        public readonly Runtime Rt = GameWorld.New();

        public ShotWorld() => Rt.ActiveScene.Create("Pools").Add(new ObjectPoolManager { Enabled = false });

        /// <summary>
        /// The look rotation turns the shot's forward axis onto the given direction. The default
        /// life of 5 s outlasts the runs here that rely on it, so in those tests a shot that
        /// disappears was removed by a collision.
        /// </summary>
        public SceneObject Fire(Vec3 from, Vec3 direction, float speed, float timeToLive = 5f)
        {
            var template = new Template("Shot", shot =>
            {
                shot.Tag = "Bullet";
                shot.Add(new BoxCollider { IsTrigger = true, Size = new Vec3(BoxSize) });
                shot.Add(new Projectile { speed = speed, timeToLive = timeToLive, damage = Damage });
                shot.Add(new Bullet());
            });
            return Rt.ActiveScene.Instantiate(template, from, Rotations.LookRotation(direction, Vec3.UnitY));
        }

        /// <summary>
        /// The box is centred on x and thin only along the line of fire: x 5 with thickness 0.05
        /// spans 4.975 to 5.025. It reaches one unit either side in Y and Z.
        /// </summary>
        public SceneObject Wall(string name, float x, float thickness, string tag = "Untagged")
        {
            var wall = Rt.ActiveScene.Create(name);
            wall.Tag = tag;
            wall.Transform.Position = new Vec3(x, 0, 0);
            wall.Add(new BoxCollider { Size = new Vec3(thickness, 2f, 2f) });
            return wall;
        }
    }
}
