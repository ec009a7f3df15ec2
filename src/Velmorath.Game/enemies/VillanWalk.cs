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

    public override void getHit()
    {
    }

    public override void setHitOff()
    {
    }

    /// <summary>Called by the hit animation when the walker may run again.</summary>
    public void recoverFromHit()
    {
    }

    public void setMovingTrue()
    {
    }

    public void playBattleCry()
    {
    }

    /// <summary>Faces directly away from the lane.</summary>
    public void InverseDirection()
    {
    }

    /// <summary>The x distance from where the walker stops.</summary>
    public float getTargetDis() => default;

    protected override void Start()
    {
    }

    protected override void Update()
    {
    }
}
