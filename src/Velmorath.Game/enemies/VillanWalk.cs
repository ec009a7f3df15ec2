using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>A walker: runs down its lane to the wall and attacks the fort; the war cry can send it back.</summary>
public class VillanWalk : Villan
{
    public float speed;

    /// <summary>The lane's end point, set by the spawner.</summary>
    public SceneObject target = null!;

    public bool moving = true;

    public bool attacking;

    /// <summary>Change of each scale component per second while running.</summary>
    public float scaleFactor = -0.1f;

    public bool randomNumRequired;

    public AudioClip? battleCry;

    public int spawnIndex;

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

    public int SpawnIndex
    {
        get => spawnIndex;
        set => spawnIndex = value;
    }

    /// <summary>A hit stops the walker until its hit animation lets it go.</summary>
    public override void getHit()
    {
        moving = false;
        base.getHit();
        if (randomNumRequired) chooseHitReaction();
    }

    public override void setHitOff()
    {
        base.setHitOff();
        moving = false;
    }

    /// <summary>Called by the hit animation when the walker may run again.</summary>
    public void recoverFromHit()
    {
        // At the wall a walker keeps attacking.
        if (!attacking) moving = true;
    }

    public void setMovingTrue() => moving = true;

    public void playBattleCry() => playSound(battleCry);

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
        }
        // Running in, the walker shrinks into the distance of the wall; running away it grows back.
        rescale((jkaraImpact ? -scaleFactor : scaleFactor) * dt);
    }

    /// <summary>Back at its start under the war cry: gone from view at once, its object a little later.</summary>
    private void vanish()
    {
        Destroy(Object, 6f);
        jkaraImpact = false;
        for (var i = 0; i < Object.ChildCount; i++) Object.GetChild(i).SetActive(false);
    }
}
