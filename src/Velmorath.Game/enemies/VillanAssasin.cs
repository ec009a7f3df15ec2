using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>The assassin of the assassin level; the spawner plays his walk right after creating him.</summary>
public class VillanAssasin : Villan
{
    /// <summary>The set-up the spawner runs at once; it also runs before his first frame.</summary>
    public void setUp()
    {
        // The assassin's walk and aim arrive with the assassin level; until then set-up only finds the controller the spawner plays.
        animator = Object.GetInChildren<Animator>();
    }

    protected override void Start() => setUp();
}
