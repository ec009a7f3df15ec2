using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>
/// A character's death sequence (score, death animation, colliders off, body removed, supply drop) and
/// the relay of each hit to the character and its floating health bar.
/// </summary>
public sealed class AnimateAndDie : Behaviour
{
    /// <summary>How many death animations the character has.</summary>
    public int num = 1;

    internal bool animating;

    internal Animator? animator;

    /// <summary>The object removed at the end: the one carrying <see cref="animator"/>.</summary>
    internal SceneObject? destroyGameObject;

    internal Human? humanParent;

    internal UpdateHealthInUI? updateHealthInUI;

    internal Health health = null!;

    /// <summary>Deaths since the program started, over all battles; never reset.</summary>
    public static int DieCount;

    /// <summary>Whether this character's death adds 1 to the battle score.</summary>
    public bool updateScore;

    /// <summary>The death sequence; it runs once per character, though every call marks it not alive.</summary>
    public void animateAndDie()
    {
    }

    public void GetHit()
    {
    }

    public void DisableColldiers()
    {
    }

    public void GoBack()
    {
    }

    public void Dissolve()
    {
    }

    protected override void Awake()
    {
    }
}
