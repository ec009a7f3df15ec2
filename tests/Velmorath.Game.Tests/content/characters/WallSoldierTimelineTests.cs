/*
 * Gives a wall soldier one order at a time, to fire or to answer the war cry, and ticks the engine
 * until he should be idle again. What happens on the way is gathered each frame, since sounds,
 * bullets and the highest point of a movement cannot be read from the final state. Spawn supplies
 * the soldier after one tick, so measurements start from a posed body.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Characters;

/// <summary>A comrade from his template, ordered about frame by frame as his manager and the war cry order him.</summary>
public sealed class WallSoldierTimelineTests
{
    private const float Frame = 0.02f;

    private readonly Runtime _rt = GameWorld.New();

    [Fact]
    public void Ordered_to_fire_he_shoots_once_at_his_target_works_the_bolt_and_stands_ready_again()
    {
        var (soldier, shooter) = Spawn();
        var audio = soldier.Get<AudioSource>()!;
        var target = shooter.BulletStart.Transform.Position + new Vec3(6f, -3f, 0.5f);
        // The target must be set before Fire is called, as the shot's direction is judged against
        // it.
        shooter.BulletTarget = target;
        var clips = new List<AudioClip?>();
        var shots = new HashSet<SceneObject>();

        shooter.Fire();
        for (var t = 0f; t < 1.5f; t += Frame)
        {
            _rt.Tick(Frame);
            // A clip is noted only when it differs from the last one noted, so a sound lasting
            // many frames counts once.
            if (audio.IsPlaying && (clips.Count == 0 || clips[^1] != audio.Clip)) clips.Add(audio.Clip);
            // The set keeps each bullet once however many frames it flies, and still holds it
            // after it has left the scene.
            shots.UnionWith(_rt.ActiveScene.FindAllWithTag("Bullet"));
        }

        var shot = Assert.Single(shots);
        // Both vectors have length one, so a dot product above 0.999 means the shot is within
        // about 2.6 degrees of the target.
        Assert.True(Vec3.Dot(shot.Transform.Forward, Vec3.Normalize(target - shooter.BulletStart.Transform.Position)) > 0.999f);
        Assert.Equal([shooter.gunSound, shooter.reloadSound], clips);
        Assert.Equal("idle", soldier.Get<Animator>()!.GetCurrentState().Name);
        Assert.False(soldier.Get<Animator>()!.GetBool("fire"));
    }

    [Fact]
    public void Answering_the_war_cry_he_raises_his_fist_keeps_his_rifle_in_hand_and_stands_ready_after()
    {
        var (soldier, shooter) = Spawn();
        var animator = soldier.Get<Animator>()!;
        // Each arm has a part named "hand", so the arm is found first and the hand looked up below
        // it.
        var hand = InventoryManager.findChild(soldier, "arm-front")!.FindChild("hand")!;
        var gun = InventoryManager.findChild(soldier, "AISoldier_Gun")!;
        var grip = gun.Transform.Position - hand.Transform.Position;
        var fistHighest = float.NegativeInfinity;
        var gripMoved = 0f;

        shooter.playJkara(true);
        for (var t = 0f; t < 3f; t += Frame)
        {
            _rt.Tick(Frame);
            fistHighest = MathF.Max(fistHighest, InventoryManager.findChild(soldier, "arm-back")!.FindChild("hand")!.Transform.Position.Y);
            // Keeps the largest drift from the starting grip over the whole gesture; a check at
            // the end alone would miss a rifle that left the hand and came back.
            gripMoved = MathF.Max(gripMoved, Vec3.Distance(gun.Transform.Position - hand.Transform.Position, grip));
        }

        Assert.True(fistHighest > soldier.FindChild("head")!.Transform.Position.Y + 0.2f, "The fist never went up over his head.");
        Assert.True(gripMoved < 0.05f, $"The rifle left his hand by {gripMoved:0.00}.");
        Assert.Equal("idle", animator.GetCurrentState().Name);
        Assert.False(animator.GetBool("jkara"));
    }

    private (SceneObject Soldier, SoldierShooter Shooter) Spawn()
    {
        var soldier = _rt.ActiveScene.Instantiate(CastTemplates.ByName["AISoldier1"], new Vec3(-5f, 0.45f, 4.3f), Quaternion.Identity);
        _rt.Tick(Frame);
        return (soldier, soldier.Get<SoldierShooter>()!);
    }
}
