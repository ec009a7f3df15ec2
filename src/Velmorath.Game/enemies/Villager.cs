using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Frame;
using Velmorath.Game.Progress;

namespace Velmorath.Game.Enemies;

/// <summary>A villager of the assassin level: walks past the post and must be let through; shooting villagers loses the battle.</summary>
public class Villager : Villan
{
    /// <summary>Hits on villagers more than this lose the battle.</summary>
    private const int HitsForgiven = 5;

    /// <summary>Hits on villagers in the current battle, over all villagers.</summary>
    public static int dieCount
    {
        get => BattleCounts.Current.VillagerHits;
        set => BattleCounts.Current.VillagerHits = value;
    }

    public float speed;

    /// <summary>The point past the post where the villager leaves.</summary>
    public SceneObject target = null!;

    public bool moving = true;

    /// <summary>Change of each scale component per second while walking.</summary>
    public float scaleFactor = -0.1f;

    /// <summary>Walk animations "runforward" 1 to this; walks 2 and 3 are slower.</summary>
    public int numWalks = 1;

    public int spawnIndex;

    /// <summary>The delayed call asked for on every frame past the gate, made once rather than on each of them.</summary>
    private Action? passed;

    public int SpawnIndex
    {
        get => spawnIndex;
        set => spawnIndex = value;
    }

    /// <summary>Reached through the delayed call asked for once it has passed; after the end of the battle the field stays as it is.</summary>
    public void villagerPassed()
    {
        if (!BattleEnd.Instance.endLevelFlag) Destroy(Object);
    }

    /// <summary>Every hit counts, not every death: the fatal hit and a second bullet in the same villager too.</summary>
    public override void getHit()
    {
        moving = false;
        base.getHit();
        dieCount++;
        if (dieCount > HitsForgiven) BattleEnd.Instance.endLevel(false, false);
        else NoticeBar.Instance.ShowExplicitNotice(NoticeType.NullEvent, "Do not shoot vllagers!");
    }

    protected override void Start()
    {
        audioSource = Object.Get<AudioSource>();
        faceAlong(target.Transform.Position - Transform.Position);
        animator = Object.GetInChildren<Animator>();
        var walk = Rand.Range(1, numWalks + 1);
        if (walk == 2) speed = 0.9f;
        else if (walk == 3) speed = 0.7f;
        // From a random point of the clip, so villagers side by side do not walk in step.
        animator?.Play("runforward" + walk, 0, Rand.Range(0f, 1f));
        soundPitch = Rand.Range(0.8f, 1.2f);
    }

    /// <summary>A villager that has passed walks on, no longer counted among the living, until it is removed.</summary>
    protected override void Update()
    {
        if (!moving) return;
        var dt = Time.Delta;
        Transform.Position += Transform.Forward * speed * dt;
        if (Vec3.Distance(target.Transform.Position, Transform.Position) < 1f)
        {
            alive = false;
            Invoke(passed ??= villagerPassed, 6f);
        }
        rescale(scaleFactor * dt);
    }
}
