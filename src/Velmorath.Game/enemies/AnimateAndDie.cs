using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Frame;
using Velmorath.Game.Progress;

namespace Velmorath.Game.Enemies;

/// <summary>
/// A character's death sequence (score, death animation, colliders off, body removed, supply drop) and
/// the relay of each hit to the character and its floating health bar.
/// </summary>
public sealed class AnimateAndDie : Behaviour, IDeathSequence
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

    /// <summary>Deaths in the current battle, over all its characters.</summary>
    public static int DieCount
    {
        get => BattleCounts.Current.Deaths;
        set => BattleCounts.Current.Deaths = value;
    }

    /// <summary>Whether this character's death adds 1 to the battle score.</summary>
    public bool updateScore;

    /// <summary>The death sequence; it runs once per character, though every call marks it not alive.</summary>
    public void animateAndDie()
    {
        if (humanParent is not null) humanParent.alive = false;
        if (animating) return;
        animating = true;
        if (updateScore) ScoreManager.Instance.updateScore(1);
        DieCount++;
        // The count is the battle's, so a character's death animation depends on how many died before it.
        animator?.SetInteger("die", DieCount % num + 1);
        destroyGameObject = animator is null ? Object : animator.Object;
        scheduleRemoval();
        Invoke(DisableColldiers, 1f);
        if (humanParent is Villan villan) villan.DropPackage();
    }

    public void GetHit()
    {
        humanParent?.getHit();
        if (updateHealthInUI is null) return;
        updateHealthInUI.Enabled = true;
        updateHealthInUI.UpdateHealth(false);
        updateHealthInUI.DisableAfterHit();
    }

    /// <summary>Lets shots pass through the body; after the end of the battle bodies stay as they are.</summary>
    public void DisableColldiers()
    {
        if (BattleEnd.Instance.endLevelFlag || health.IsAlive) return;
        foreach (var component in Object.Components)
            if (component is Collider collider) collider.Enabled = false;
    }

    /// <summary>Moves the body back in depth, behind the walkers still coming.</summary>
    public void GoBack()
    {
        if (humanParent is null) return;
        humanParent.Transform.Position += new Vec3(0f, 0f, 6f);
    }

    public void Dissolve()
    {
        if (BattleEnd.Instance.endLevelFlag || health.IsAlive) return;
        Destroy(destroyGameObject);
    }

    protected override void Awake()
    {
        animator = Object.GetInParent<Animator>();
        humanParent = Object.GetInParent<Human>();
        updateHealthInUI = Object.GetInParent<UpdateHealthInUI>();
        health = Object.Get<Health>()!;
        if (updateHealthInUI is not null)
        {
            updateHealthInUI.setHealth(health);
            updateHealthInUI.UpdateHealth(false);
            updateHealthInUI.DisableHealthBar();
        }
        if (humanParent is not null) humanParent.health = health;
    }

    /// <summary>A walker that fell on its way in lies pushed back for a while; one that fell at the wall goes quickly, out of the next walker's way.</summary>
    private void scheduleRemoval()
    {
        switch (humanParent)
        {
            case VillanWalk walker when walker.getTargetDis() > 1.2f:
                Invoke(GoBack, 2f);
                Invoke(Dissolve, Rand.Range(4, 30));
                break;
            case VillanAssasin:
                Invoke(GoBack, 2f);
                Invoke(Dissolve, 4f);
                break;
            default:
                Invoke(Dissolve, 4f);
                break;
        }
    }
}
