using Velmorath.Engine;
using Velmorath.Game.Core;

namespace Velmorath.Game.Enemies;

/// <summary>The assassin's blow on the commanding officer: it loses the battle.</summary>
public sealed class HitTorvane : Behaviour
{
    /// <summary>The counter of "Torvane"; empty when the scene has none.</summary>
    internal Destructable? destructable;

    public int axeDamage = 1;

    internal Villan villan = null!;

    public AudioClip[] hitSounds = [];

    /// <summary>Reaching the commander loses the battle, whatever his counter says.</summary>
    public void damage()
    {
        if (!destructable.Exists()) return;
        destructable!.TakeDamage(axeDamage);
        BattleEnd.Instance.endLevel(false, true);
        villan.playSound(hitSounds[Rand.Range(0, hitSounds.Length)]);
    }

    protected override void Start()
    {
        destructable = Scene.Find("Torvane")?.Get<Destructable>();
        villan = Object.Get<Villan>()!;
    }
}
