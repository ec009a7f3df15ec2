/*
 * Tests the grenadier's throw and the flight, lifetime and impact of his grenade. The throwing
 * tests use an Outpost with a grenadier at the origin, call ShootGrenade and find the new object
 * by the name "Grenade". The impact test places a grenade in a GrenadeField without any grenadier,
 * because there the fort, the camera and the explosion are what is observed.
 */
using Velmorath.Engine;
using Velmorath.Game.Tests.PlayerAndWeapons;

namespace Velmorath.Game.Tests.Enemies;

public class GrenadierTests
{
    /// <summary>
    /// The collider is a trigger, so the grenade reports what it touches without being stopped by
    /// it.
    /// </summary>
    private static readonly Template Grenade = new("Grenade", root =>
    {
        root.Add(new Rigidbody());
        root.Add(new BoxCollider { IsTrigger = true, Size = new Vec3(0.2f, 0.2f, 0.2f) });
        root.Add(new GrenadeProjectile { BigEffect = GrenadeField.Explosion });
    });

    /// <summary>A grenadier at the origin throwing from where it stands at <paramref name="target"/>.</summary>
    private static (Outpost Post, VillanGrenade Grenadier) Grenadier(Vec3 target, bool frontModel = false)
    {
        var post = new Outpost();
        var end = post.Rt.ActiveScene.Create("GrenadeEnd");
        end.Transform.Position = target;
        var template = new Template("Grenadier", root =>
        {
            root.Add(new Animator { Controller = Outpost.ShooterController });
            root.Add(new AudioSource { PlayOnAwake = false });
            // The hand gets no offset from the root, so the throw starts at the origin and the
            // target's position is also the distance to cover.
            root.Add(new VillanGrenade { projectile = Grenade, GrenadeStart = root.AddChild("Hand"), GrenadeEnd = end, upSpeed = 0f, idleTime = 1f, frontModel = frontModel });
        });
        var grenadier = post.Rt.ActiveScene.Instantiate(template, Vec3.Zero, Quaternion.Identity).Get<VillanGrenade>()!;
        post.Rt.Tick(Outpost.Frame);
        return (post, grenadier);
    }

    [Theory]
    // Aimed 20 units off and 5 lower: r = 20 − 5 / tan 60° ≈ 17.11, v = √(17.11 g / sin 120°).
    [InlineData(-9.81f, 13.92f)]
    [InlineData(-4f, 8.89f)]
    public void A_grenade_leaves_at_sixty_degrees_with_the_speed_that_brings_it_down_on_its_target(float gravity, float speed)
    {
        var target = new Vec3(-20f, -5f, 0f);
        var (post, grenadier) = Grenadier(target);
        // Changed after the grenadier has started, so the expected speeds come out only if gravity
        // is read at the moment of the throw.
        post.Rt.Physics.Gravity = new Vec3(0f, gravity, 0f);

        grenadier.ShootGrenade();

        var grenade = post.Rt.ActiveScene.Find("Grenade")!;
        var velocity = grenade.Get<Rigidbody>()!.Velocity;
        Assert.Equal(speed, velocity.Length(), 2);
        // The throw goes towards negative x, so x is negated to measure the angle above the
        // ground; without that, the result would be 120 degrees.
        Assert.Equal(60f, MathF.Atan2(velocity.Y, -velocity.X) * 180f / MathF.PI, 3);
        Assert.Equal(0f, velocity.Z, 5);
        Assert.Equal("Neutral", grenade.Layer);
        // A quaternion and its negative describe the same rotation, so the absolute value of the
        // dot product is compared with one.
        Assert.True(MathF.Abs(Quaternion.Dot(Rotations.Euler(-90f, -180f, 0f), grenade.Transform.Rotation)) > 0.9999f);

        // The engine's own integration follows the parabola of that velocity, which comes down near the
        // target: a little short of it when the target is lower (the rule's allowance for the drop is rough).
        var g = -gravity;
        // The later root of vy * t - g * t² / 2 = target.Y. Under 9.81, vy is about 12.06 and the
        // fall takes (12.06 + 15.60) / 9.81 ≈ 2.82 seconds; at 6.96 units a second that covers
        // 19.63 of the 20 units.
        var fall = (velocity.Y + MathF.Sqrt(velocity.Y * velocity.Y + 2f * g * -target.Y)) / g;
        var frames = 0;
        while (grenade.Transform.Position.Y > target.Y && frames++ < 1000) post.Rt.Tick(Outpost.Frame);
        // The loop stops on the first whole frame at or below the target's height, so the grenade
        // may have flown slightly past the computed point.
        Assert.Equal(velocity.X * fall, grenade.Transform.Position.X, 0.15f);
        Assert.Equal(target.X, grenade.Transform.Position.X, 0.5f);
    }

    [Fact]
    public void A_grenade_that_never_lands_is_gone_ten_seconds_after_the_throw()
    {
        var (post, grenadier) = Grenadier(new Vec3(-20f, -5f, 0f));
        var thrown = post.Rt.Time.Now;
        grenadier.ShootGrenade();
        var grenade = post.Rt.ActiveScene.Find("Grenade")!;

        // The two checks lie 0.04 seconds either side of the ten-second mark, so the lifetime is
        // tested without relying on the exact frame.
        post.RunTo(thrown + 9.96f);
        Assert.True(grenade.Exists());
        post.RunTo(thrown + 10.04f);
        Assert.False(grenade.Exists());
    }

    [Fact]
    public void A_grenadier_plays_stupid_and_a_front_model_one_takes_its_post_at_six_seconds()
    {
        var (post, grenadier) = Grenadier(new Vec3(-20f, -5f, 0f), frontModel: true);
        // The helper has already run one frame since it placed the grenadier, so the start of his
        // six seconds lies one frame back.
        var placed = post.Rt.Time.Now - Outpost.Frame;
        var animator = grenadier.Object.Get<Animator>()!;
        Assert.True(animator.GetBool("stupid"));
        Assert.Same(grenadier.Object.Get<AudioSource>(), grenadier.audioSource);

        post.RunTo(placed + 5.98f);
        Assert.True(grenadier.translate);
        post.RunTo(placed + 6.04f);
        Assert.False(grenadier.translate);
    }

    [Fact]
    public void A_villain_grenade_damages_the_fort_by_six_once_even_touching_two_things_and_bursts_below_itself()
    {
        var field = new GrenadeField();
        field.AddFort(-30f);
        var at = new Vec3(2f, 1f, 3f);
        var grenade = field.Rt.ActiveScene.Instantiate(Grenade, at, Quaternion.Identity);
        // Without gravity the grenade stays exactly at its place, so it overlaps the things put
        // there and the burst position can be compared exactly.
        grenade.Get<Rigidbody>()!.UseGravity = false;
        field.Rt.Tick(GrenadeField.Frame);

        // Both colliders appear before the next tick, so the grenade meets two things at once and
        // must still deal its damage a single time.
        foreach (var name in new[] { "Ground", "Rock" })
        {
            var thing = field.Rt.ActiveScene.Create(name);
            thing.Transform.Position = at;
            thing.Add(new BoxCollider());
        }
        field.Rt.Tick(GrenadeField.Frame);

        Assert.Equal([6f], field.Fort!.Hits);
        Assert.False(grenade.Exists());
        // Comparing the whole list also proves that there is only one explosion; it sits at y = 1
        // - 0.8 = 0.2.
        Assert.Equal([at - new Vec3(0f, 0.8f, 0f)], field.Rt.ActiveScene.Roots.Where(o => o.Name == GrenadeField.Explosion.Name).Select(o => o.Transform.Position));
        Assert.InRange(field.Camera.shakeDuration, 0.4f - GrenadeField.Frame * 1.01f, 0.4f);
    }
}
