using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>The assassin of the assassin level: walks among the villagers to the commander and strikes him.</summary>
public class VillanAssasin : Villan
{
    public float speed;
    public SceneObject target = null!;
    public bool moving = true;
    public bool attacking;
    public float scaleFactor = -0.1f;
    public AudioClip? battleCry;
    public int numWalks = 1;
    public SceneObject newTarget = null!;
    public int spawnIndex;

    public int SpawnIndex
    {
        get => spawnIndex;
        set => spawnIndex = value;
    }

    /// <summary>The set-up the spawner runs at once; it also runs before his first frame.</summary>
    public void setUp() => animator = Object.GetInChildren<Animator>();

    public void recoverFromHit()
    {
    }

    public void playBattleCry()
    {
    }

    public void ResetAssasinWithNewTarget()
    {
    }

    protected override void Start() => setUp();
}
