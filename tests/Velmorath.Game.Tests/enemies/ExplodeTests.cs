/*
 * Tests a bomber's explosion and the separate BombBlast volume. The Bomber helper builds a bomber
 * with a grenade in its hand, and each test calls explode() directly and reads the outcome from
 * RecordingTarget hits, the camera's shake and the scene. Enemies are hurt by place and row, while
 * damage to the fort depends on the "attack" flag of the bomber's animator.
 */
using Velmorath.Engine;
using Velmorath.Game.Tests.PlayerAndWeapons;

namespace Velmorath.Game.Tests.Enemies;

public class ExplodeTests
{
    private static readonly AnimatorController Attacking = new AnimatorControllerBuilder("Bomber")
        .Bool("attack")
        .Layer("Base", l => l.State("run", null))
        .Build();

    private static readonly Vec3 At = new(3f, 1f, 0f);

    /// <summary>A bomber standing at <see cref="At"/> with a grenade in its hand, its animation attacking or not.</summary>
    private static (SceneObject Bomber, SceneObject Grenade) Bomber(GrenadeField field, bool attacking = false)
    {
        var bomber = field.Rt.ActiveScene.Create("Bomber");
        bomber.Transform.Position = At;
        // The grenade hangs two levels below the bomber, so removing it requires a search beyond
        // the direct children.
        var hand = bomber.AddChild("Arm").AddChild("Hand");
        var grenade = hand.AddChild("passiveGrenade");
        bomber.Add(new Animator { Controller = Attacking });
        bomber.Add(new Explode { BigEffect = GrenadeField.Explosion });
        // One frame runs before the flag is set, so the components have started by the time a test
        // calls explode().
        field.Rt.Tick(GrenadeField.Frame);
        bomber.Get<Animator>()!.SetBool("attack", attacking);
        return (bomber, grenade);
    }

    /// <summary>
    /// The reach ends between 2.2 and 2.25 sideways and between 1.37 and 1.38 in height, each
    /// judged by itself. In the second case the enemy hit is about 2.59 away in a straight line,
    /// farther than the one spared in the first case.
    /// </summary>
    [Theory]
    // an enemy at the edge of the reach, and one just past it
    [InlineData(2.2f, 0f, 2.25f, 0f)]
    [InlineData(-2.2f, 1.37f, -2.2f, 1.38f)]
    [InlineData(0f, -1.37f, 0f, -1.38f)]
    public void A_carried_grenade_hurts_the_nearest_row_within_its_reach_and_less_far_in_height(float hitX, float hitY, float missX, float missY)
    {
        var field = new GrenadeField();
        Vec3 hit = At + new Vec3(hitX, hitY, 0f), miss = At + new Vec3(missX, missY, 0f);
        RecordingTarget[] reached = [field.Enemy(field.Walkers, hit), field.Enemy(field.ShooterRows[0], hit)];
        // The later shooter rows stand right on the bomber and are still spared, so being near
        // does not help: only walkers and the first shooter row count.
        RecordingTarget[] spared =
        [
            field.Enemy(field.Walkers, miss), field.Enemy(field.ShooterRows[0], miss),
            field.Enemy(field.ShooterRows[1], At), field.Enemy(field.ShooterRows[2], At),
        ];
        var (bomber, _) = Bomber(field);

        bomber.Get<Explode>()!.explode();

        Assert.All(reached, e => Assert.Equal([10f], e.Hits));
        Assert.All(spared, e => Assert.Empty(e.Hits));
    }

    [Fact]
    public void Only_an_attacking_bomber_takes_100_from_the_fort_wherever_it_stands()
    {
        var field = new GrenadeField();
        field.AddFort(-40f);
        var (bomber, _) = Bomber(field, attacking: false);

        bomber.Get<Explode>()!.explode();
        Assert.Empty(field.Fort!.Hits);

        // Only the flag changes between the two explosions, so the single hit of 100 must come
        // from the attacking one.
        bomber.Get<Animator>()!.SetBool("attack", true);
        bomber.Get<Explode>()!.explode();
        Assert.Equal([100f], field.Fort.Hits);
    }

    [Fact]
    public void The_blast_shakes_the_camera_where_the_bomber_stands_and_the_grenade_leaves_its_hand()
    {
        var field = new GrenadeField();
        var (bomber, grenade) = Bomber(field);

        bomber.Get<Explode>()!.explode();
        field.Rt.Tick(GrenadeField.Frame);

        Assert.Equal(At, field.Blast()!.Transform.Position);
        Assert.False(grenade.Exists());
        Assert.True(bomber.Exists());
        // The shake starts at 0.4 seconds and one frame has run since; the extra one percent of a
        // frame leaves room for rounding.
        Assert.InRange(field.Camera.shakeDuration, 0.4f - GrenadeField.Frame * 1.01f, 0.4f);
    }

    [Fact]
    public void A_blast_volume_takes_one_hit_point_from_what_enters_it()
    {
        var field = new GrenadeField();
        var volume = field.Rt.ActiveScene.Create("Blast");
        volume.Add(new BoxCollider { IsTrigger = true });
        volume.Add(new BombBlast());
        var victim = field.Rt.ActiveScene.Create("Victim");
        victim.Transform.Position = new Vec3(5f, 0f, 0f);
        victim.Add(new BoxCollider());
        var hits = victim.Add(new RecordingTarget());
        // Has a collider but nothing that can take damage, so the volume has to cope with such an
        // object too.
        field.Rt.ActiveScene.Create("Stone").Add(new BoxCollider());
        field.Rt.Tick(GrenadeField.Frame);
        Assert.Empty(hits.Hits);

        victim.Transform.Position = Vec3.Zero;
        field.Rt.Tick(GrenadeField.Frame);
        // A second frame inside the volume must add nothing: the hit point is taken on entering,
        // not for each frame spent there.
        field.Rt.Tick(GrenadeField.Frame);

        Assert.Equal([1f], hits.Hits);
    }
}
