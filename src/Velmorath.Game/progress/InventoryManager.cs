using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>
/// Everything the player owns between battles. Each value lives in the stored settings, read at each
/// access and stored at once on each write. The buttons, guns and unlock steps that follow these
/// values are not written yet.
/// </summary>
public sealed class InventoryManager : Behaviour
{
    /// <summary>Rank index, 0 "Sepoy" to 4 "Subedar Major".</summary>
    public int PromotionLevel
    {
        get => Settings.GetInt("PromotionLevel", missing: 0);
        set => Settings.SetInt("PromotionLevel", value);
    }

    /// <summary>The simple gun is always owned: level 1 or 2.</summary>
    public int SimpleGunLevel
    {
        get => Settings.GetInt("SimpleGunLevel", missing: 1);
        set => Settings.SetInt("SimpleGunLevel", value);
    }

    /// <summary>0 while locked, then 1 to 4.</summary>
    public int ShotGunLevel
    {
        get => Settings.GetInt("ShotGunLevel", missing: 0);
        set => Settings.SetInt("ShotGunLevel", value);
    }

    public int ShotGunAmmo
    {
        get => Settings.GetInt("ShotGunAmmo", missing: 0);
        set => Settings.SetInt("ShotGunAmmo", value);
    }

    /// <summary>0 while locked, then 1 to 4.</summary>
    public int DoubleGunLevel
    {
        get => Settings.GetInt("DoubleGunLevel", missing: 0);
        set => Settings.SetInt("DoubleGunLevel", value);
    }

    public int DoubleGunAmmo
    {
        get => Settings.GetInt("DoubleGunAmmo", missing: 0);
        set => Settings.SetInt("DoubleGunAmmo", value);
    }

    /// <summary>0 while locked, 1 when open.</summary>
    public int GrenadeLevel
    {
        get => Settings.GetInt("GrenadeLevel", missing: 0);
        set => Settings.SetInt("GrenadeLevel", value);
    }

    public int GrenadeAmmo
    {
        get => Settings.GetInt("GrenadeAmmo", missing: 0);
        set => Settings.SetInt("GrenadeAmmo", value);
    }

    /// <summary>Player-health aid packs in reserve.</summary>
    public int HumanAid
    {
        get => Settings.GetInt("HumanAid", missing: 0);
        set => Settings.SetInt("HumanAid", value);
    }

    /// <summary>0 while locked, 1 when open.</summary>
    public int HumanAidLevel
    {
        get => Settings.GetInt("HumanAidLevel", missing: 0);
        set => Settings.SetInt("HumanAidLevel", value);
    }

    /// <summary>Fort-repair aid packs in reserve.</summary>
    public int FortAid
    {
        get => Settings.GetInt("FortAid", missing: 0);
        set => Settings.SetInt("FortAid", value);
    }

    /// <summary>0 while locked, 1 when open.</summary>
    public int FortAidLevel
    {
        get => Settings.GetInt("FortAidLevel", missing: 0);
        set => Settings.SetInt("FortAidLevel", value);
    }

    /// <summary>The war cry: 0 while locked, 1 when open.</summary>
    public int JkaraLevel
    {
        get => Settings.GetInt("JkaraLevel", missing: 0);
        set => Settings.SetInt("JkaraLevel", value);
    }
}
