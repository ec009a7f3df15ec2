using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>The blast of a character carrying a grenade; its animation calls <see cref="explode"/>.</summary>
public sealed class Explode : Behaviour
{
    public SceneObject? Shooters;
    public SceneObject? Walkers;
    public float blastRadius = 2.2f;
    public Template BigEffect = null!;
    public SceneObject? passiveGrende;
    public Animator? animator;

    public void explode()
    {
    }
}
