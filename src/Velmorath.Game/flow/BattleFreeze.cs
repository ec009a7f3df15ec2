using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Frame;
using Velmorath.Game.Players;

namespace Velmorath.Game.Flow;

/// <summary>
/// Holds the battle still and gives it back, the same steps both ways: the allied soldiers, every character on an
/// active object, the player's controls, and the menu music in place of the battle's quiet.
/// </summary>
internal sealed class BattleFreeze(Behaviour owner)
{
    private Scene Scene => owner.Runtime.ActiveScene;

    public void Freeze() => Set(false);

    public void Unfreeze() => Set(true);

    private void Set(bool on)
    {
        SetAISoldiers(on, false);
        SetHumans(on);
        GameManager.Instance.InputController.Enabled = on;
        InterLevelManager.Instance.playMusic(!on);
    }

    /// <summary>Frees the allied soldiers, or holds them, or (at the battle's end) lets them fall.</summary>
    public void SetAISoldiers(bool actv, bool kill)
    {
        var soldiers = Scene.Find("AISoldier2DManager");
        if (soldiers is null) return;
        for (var i = 0; i < soldiers.ChildCount; i++)
        {
            if (soldiers.GetChild(i).Get<Animator>() is not { } animator) continue;
            if (actv) animator.Speed = 1f;
            else if (kill) PlayDeath(animator, "die");
            else animator.Speed = 0f;
        }
    }

    /// <summary>Freezes (false) or frees every character on an active object.</summary>
    public void SetHumans(bool enab)
    {
        foreach (var human in Scene.FindAll<Human>())
        {
            if (!human.Object.ActiveInHierarchy) continue;
            if (human.animator is { } animator) animator.Speed = enab ? 1f : 0f;
            human.Enabled = enab;
        }
    }

    /// <summary>At full speed: a defender frozen by the save-me panel must still fall when its clock runs out.</summary>
    public static void PlayDeath(Animator animator, string state)
    {
        animator.Speed = 1f;
        animator.Play(state);
    }
}
