using Velmorath.Engine;

namespace Velmorath.Game.Enemies;

/// <summary>A runner that chases the current position of its target object; no war-cry handling.</summary>
public class trailerWalk : LaneRunner
{
    protected override void Start()
    {
        audioSource = Object.Get<AudioSource>();
        faceAlong(target.Transform.Position - Transform.Position);
        startRunning();
        soundPitch = Rand.Range(0.8f, 1.2f);
    }

    /// <summary>After the frame, so the chase measures the target where it moved to this frame.</summary>
    protected override void LateUpdate()
    {
        if (!moving || !alive) return;
        var dt = Time.Delta;
        Transform.Position += Transform.Forward * speed * dt;
        if (Vec3.Distance(target.Transform.Position, Transform.Position) < 1f)
        {
            moving = false;
            attacking = true;
            startAttacking();
        }
        rescale(scaleFactor * dt);
    }
}
