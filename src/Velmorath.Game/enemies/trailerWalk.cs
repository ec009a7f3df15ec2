using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>A runner that chases the current position of its target object; no war-cry handling.</summary>
public class trailerWalk : Villan
{
    public float speed;
    public SceneObject target = null!;
    public bool moving = true;
    public bool attacking;
    public float scaleFactor = -0.1f;
    public bool randomNumRequired;
    public AudioClip? battleCry;
    public int spawnIndex;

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

    public void recoverFromHit()
    {
    }

    public void playBattleCry()
    {
    }

    protected override void Start()
    {
    }

    protected override void LateUpdate()
    {
    }
}
