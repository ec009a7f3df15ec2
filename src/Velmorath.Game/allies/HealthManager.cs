using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>
/// The player's and the fort's pools: sizes them (by rank, by level type), spends aid packs on them and
/// loses the battle when either is emptied.
/// </summary>
public sealed class HealthManager : Behaviour
{
    private static HealthManager? instance;

    public UpdateHealthInUI playerHealth = null!;

    public UpdateHealthInUI fortHealth = null!;

    public static HealthManager Instance => instance ?? throw new InvalidOperationException("No HealthManager has been created.");

    /// <summary>Resets the player's pool, full, to the size of rank <paramref name="level"/>.</summary>
    public void setPromotionLevel(int level)
    {
    }

    /// <summary>Bound to the player-aid control.</summary>
    public void boostPlayerHealth()
    {
    }

    /// <summary>Bound to the fort-repair control.</summary>
    public void boostFortHealth()
    {
    }

    public void endLevel()
    {
    }

    public void EndTheLevel()
    {
    }

    /// <summary>Revives after a second chance: both pools full, the player back on his feet.</summary>
    public void ResetAllHealth()
    {
    }

    /// <summary>Subscribes the end of the battle to both pools' deaths; run 2 s into the battle.</summary>
    public void setHealthCalls()
    {
    }

    protected override void Awake()
    {
        instance = this;
    }

    protected override void Start()
    {
    }
}
