using Velmorath.Engine;

namespace Velmorath.Game.Enemies;

/// <summary>
/// What the running attackers share: how far they run, when a hit stops them and lets them go,
/// and their battle cry. Each decides for itself how it runs and where it stops.
/// </summary>
public abstract class LaneRunner : Villan
{
    public float speed;

    /// <summary>What the runner runs to, set by the spawner or the template.</summary>
    public SceneObject target = null!;

    public bool moving = true;

    public bool attacking;

    /// <summary>Change of each scale component per second while running.</summary>
    public float scaleFactor = -0.1f;

    public bool randomNumRequired;

    public AudioClip? battleCry;

    public int spawnIndex;

    public int SpawnIndex
    {
        get => spawnIndex;
        set => spawnIndex = value;
    }

    /// <summary>A hit stops the runner until its hit animation lets it go.</summary>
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

    /// <summary>Called by the hit animation when the runner may run again.</summary>
    public void recoverFromHit()
    {
        // At the wall a runner keeps attacking.
        if (!attacking) moving = true;
    }

    public void playBattleCry() => playSound(battleCry);
}
