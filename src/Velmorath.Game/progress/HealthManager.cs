using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Frame;

namespace Velmorath.Game.Progress;

/// <summary>
/// The player's and the fort's pools: sizes them (by rank, by level type), spends aid packs on them and
/// loses the battle when either is emptied.
/// </summary>
public sealed class HealthManager : Behaviour
{
    public UpdateHealthInUI playerHealth = null!;

    public UpdateHealthInUI fortHealth = null!;

    public static HealthManager Instance => ManagerSlot.Get<HealthManager>();

    /// <summary>Resets the player's pool, full, to the size of rank <paramref name="level"/>.</summary>
    public void setPromotionLevel(int level)
    {
        var hitPoints = level switch
        {
            0 => 5,
            1 => 8,
            2 => 10,
            3 => 15,
            4 => 20,
            _ => 0,
        };
        // A rank outside the table leaves the pool as it is.
        if (hitPoints > 0) playerHealth.ResetHealth(hitPoints);
    }

    /// <summary>An aid pack was used: true for the fort's, false for the soldier's.</summary>
    public event Action<bool>? AidUsed;

    /// <summary>Bound to the player-aid control.</summary>
    public void boostPlayerHealth()
    {
        var inventory = InventoryManager.Instance;
        if (boost(playerHealth, inventory.HumanAid, inventory.HumanAidLevel * 5, "Soldier Health Full!", "No First Aid left!"))
        {
            inventory.HumanAid -= 1;
            AidUsed?.Invoke(false);
        }
    }

    /// <summary>Bound to the fort-repair control.</summary>
    public void boostFortHealth()
    {
        var inventory = InventoryManager.Instance;
        if (boost(fortHealth, inventory.FortAid, inventory.FortAidLevel * 10, "Fort Health Full!", "No Fort Repair left!"))
        {
            inventory.FortAid -= 1;
            AidUsed?.Invoke(true);
        }
    }

    public void endLevel() => Invoke(EndTheLevel, 0.4f);

    public void EndTheLevel() => BattleEnd.Instance.endLevel(false, true);

    /// <summary>Revives after a second chance: both pools full, the player back on his feet.</summary>
    public void ResetAllHealth()
    {
        playerHealth.ResetHealth();
        fortHealth.ResetHealth();
        playerHealth.Object.Get<Animator>()?.SetBool("swap", true);
    }

    /// <summary>Subscribes the end of the battle to both pools' deaths; run 2 s into the battle.</summary>
    public void setHealthCalls()
    {
        playerHealth.health.OnDeath += endLevel;
        fortHealth.health.OnDeath += endLevel;
    }

    /// <summary>Heals <paramref name="bar"/> by <paramref name="points"/> when it is hurt and a pack is left; true when a pack was used.</summary>
    private static bool boost(UpdateHealthInUI bar, int packs, int points, string fullText, string noneLeftText)
    {
        if (bar.health.HealthRatio == 1f)
        {
            NoticeBar.Instance.ShowExplicitNotice(NoticeType.NullEvent, fullText);
            return false;
        }
        if (packs > 0)
        {
            bar.refreshHalfHealth(points);
            return true;
        }
        NoticeBar.Instance.ShowExplicitNotice(NoticeType.NullEvent, noneLeftText);
        return false;
    }

    protected override void Awake()
    {
        ManagerSlot.Hold(this);
    }

    protected override void Start()
    {
        // Blows in the first seconds cannot lose the battle: the deaths are listened to only from 2 s on.
        Invoke(setHealthCalls, 2f);
        var endless = InterLevelManager.Instance.CurrentLevelType == InterLevelManager.LevelType.UnlimitedLevel;
        fortHealth.health.hitPoints = endless ? 40 : 20;
        fortHealth.UpdateHealth(false);
    }
}
