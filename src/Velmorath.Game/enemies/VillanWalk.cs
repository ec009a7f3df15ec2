using Velmorath.Engine;

namespace Velmorath.Game.Enemies;

/// <summary>A walker: runs down its lane to the wall and attacks the fort; the war cry can send it back.</summary>
public class VillanWalk : LaneRunner
{
    private const float GoldenRatio = 0.618034f;

    /// <summary>The random part of a walker's strike phase: less than the least step between lanes' parts (0.09 for eight).</summary>
    private const float StrikeJitter = 0.05f;

    /// <summary>Running away under the war cry.</summary>
    public bool jkaraImpact;

    public Vec3 villanDirection;

    /// <summary>Where the walker stops: its target, or under the war cry its start.</summary>
    public Vec3 targetPosition;

    public float Speed
    {
        get => speed;
        set => speed = value;
    }

    public void setMovingTrue() => moving = true;

    /// <summary>Faces directly away from the lane.</summary>
    public void InverseDirection() => faceAlong(-villanDirection);

    /// <summary>The x distance from where the walker stops.</summary>
    public float getTargetDis() => MathF.Abs(targetPosition.X - Transform.Position.X);

    protected override void Start()
    {
        audioSource = Object.Get<AudioSource>();
        villanDirection = target.Transform.Position - Transform.Position;
        faceAlong(villanDirection);
        startRunning();
        soundPitch = Rand.Range(0.7f, 1.3f);
        targetPosition = target.Transform.Position;
    }

    protected override void Update()
    {
        if (!moving || !alive) return;
        var dt = Time.Delta;
        Transform.Position += Transform.Forward * speed * dt;
        var distance = Vec3.Distance(targetPosition, Transform.Position);
        if (distance < 1f)
        {
            if (jkaraImpact)
            {
                if (distance >= 0.5f) return;
                vanish();
                return;
            }
            moving = false;
            attacking = true;
            startAttacking();
            animator?.Play("attack", 0, strikePhase());
        }
        // Running in, the walker shrinks into the distance of the wall; running away it grows back.
        rescale((jkaraImpact ? -scaleFactor : scaleFactor) * dt);
    }

    /// <summary>
    /// Where in the blow's cycle the walker takes up his blows. Walkers reaching the wall together would strike as
    /// one: each lane has a part of the cycle of its own (steps of the golden ratio spread any number of lanes
    /// evenly) and the walker a random place at its start.
    /// </summary>
    private float strikePhase() => (spawnIndex * GoldenRatio + Rand.Range(0f, StrikeJitter)) % 1f;

    /// <summary>Back at its start under the war cry: gone from view at once, its object a little later.</summary>
    private void vanish()
    {
        Destroy(Object, 6f);
        jkaraImpact = false;
        for (var i = 0; i < Object.ChildCount; i++) Object.GetChild(i).SetActive(false);
    }
}
