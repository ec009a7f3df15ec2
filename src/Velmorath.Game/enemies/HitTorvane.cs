using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>The assassin's blow on the commanding officer: it loses the battle.</summary>
public sealed class HitTorvane : Behaviour
{
    /// <summary>The counter of "Torvane"; empty when the scene has none.</summary>
    internal Destructable? destructable;

    public int axeDamage = 1;

    internal Villan villan = null!;

    public AudioClip[] hitSounds = [];

    public void damage()
    {
    }

    protected override void Start()
    {
    }
}
