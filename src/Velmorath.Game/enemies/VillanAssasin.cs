using Velmorath.Engine;
using Velmorath.Game.Progress;

namespace Velmorath.Game.Enemies;

/// <summary>The assassin of the assassin level: walks among the villagers to the commander, strikes him and runs off.</summary>
public class VillanAssasin : LaneRunner
{
    /// <summary>Walk animations "runforward" 1 to this, chosen from when he runs off.</summary>
    public int numWalks = 1;

    /// <summary>Where he runs after the blow; reaching it removes him.</summary>
    public SceneObject newTarget = null!;

    /// <summary>The set-up the spawner runs at once; it also runs before his first frame.</summary>
    public void setUp()
    {
        audioSource = Object.Get<AudioSource>();
        Setdirection();
        animator = Object.GetInChildren<Animator>();
        soundPitch = Rand.Range(0.8f, 1.2f);
    }

    /// <summary>Every hit on him is worth points, the fatal one too: his death has already marked him dead when it arrives.</summary>
    public override void getHit()
    {
        base.getHit();
        ScoreManager.Instance.updateScore(4);
    }

    /// <summary>Called by the attack animation after the blow.</summary>
    public void ResetAssasinWithNewTarget()
    {
        target = newTarget;
        Setdirection();
        var walk = Rand.Range(1, numWalks + 1);
        animator?.SetBool("attack", false);
        animator?.SetBool("moving", true);
        animator?.Play("runforward" + walk, 0, 0f);
        moving = true;
    }

    protected override void Start() => setUp();

    protected override void Update()
    {
        if (!moving || !alive) return;
        var dt = Time.Delta;
        Transform.Position += Transform.Forward * speed * dt;
        if (Vec3.Distance(target.Transform.Position, Transform.Position) < 1f)
        {
            // Back at his way out after the blow: he leaves the field, not dying.
            if (attacking)
            {
                Destroy(Object);
                return;
            }
            moving = false;
            attacking = true;
            startAttacking();
        }
        rescale(scaleFactor * dt);
    }

    private void Setdirection() => faceAlong(target.Transform.Position - Transform.Position);
}
