using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>
/// Everything the player owns between battles, mirrored on the battle screen's item buttons, and the
/// fixed progression of unlocks, upgrades and promotions. Each value lives in the stored settings,
/// read at each access and stored at once on each write.
/// </summary>
public sealed class InventoryManager : Behaviour
{
    private static InventoryManager? instance;

    internal UIButton shotGun = null!;
    internal UIButton doubleGun = null!;
    internal UIButton grende = null!;
    internal UIButton humanAidButton = null!;
    internal UIButton fortAidButton = null!;
    public UIButton JkaraButton = null!;

    internal Shooter playerSimpleGun = null!;
    internal Shooter playerDoubleGun = null!;
    internal Shooter playerShotGun = null!;

    internal NoticeBar noticeBar = null!;

    // Mirrors of the stored values: each getter copies what it read into its field.
    internal int promotionLevel;
    internal int simpleGunLevel;
    internal int shotGunLevel;
    internal int shotGunAmmo;
    internal int doubleGunLevel;
    internal int doubleGunAmmo;
    internal int grenadeLevel;
    internal int grenadeAmmo;
    internal int humanAid;
    internal int humanAidLevel;
    internal int fortAid;
    internal int fortAidLevel;
    internal int jkaraLevel;

    public static InventoryManager Instance => instance ?? throw new InvalidOperationException("No InventoryManager has been created.");

    /// <summary>Rank index, 0 "Sepoy" to 4 "Subedar Major".</summary>
    public int PromotionLevel
    {
        get => promotionLevel = Settings.GetInt("PromotionLevel", missing: 0);
        set => Settings.SetInt("PromotionLevel", value);
    }

    /// <summary>The simple gun is always owned: level 1 or 2.</summary>
    public int SimpleGunLevel
    {
        get => simpleGunLevel = Settings.GetInt("SimpleGunLevel", missing: 1);
        set => Settings.SetInt("SimpleGunLevel", value);
    }

    /// <summary>0 while locked, then 1 to 4.</summary>
    public int ShotGunLevel
    {
        get => shotGunLevel = Settings.GetInt("ShotGunLevel", missing: 0);
        set => Settings.SetInt("ShotGunLevel", value);
    }

    public int ShotGunAmmo
    {
        get => shotGunAmmo = Settings.GetInt("ShotGunAmmo", missing: 0);
        set => Settings.SetInt("ShotGunAmmo", value);
    }

    /// <summary>0 while locked, then 1 to 4.</summary>
    public int DoubleGunLevel
    {
        get => doubleGunLevel = Settings.GetInt("DoubleGunLevel", missing: 0);
        set => Settings.SetInt("DoubleGunLevel", value);
    }

    public int DoubleGunAmmo
    {
        get => doubleGunAmmo = Settings.GetInt("DoubleGunAmmo", missing: 0);
        set => Settings.SetInt("DoubleGunAmmo", value);
    }

    /// <summary>0 while locked, 1 when open.</summary>
    public int GrenadeLevel
    {
        get => grenadeLevel = Settings.GetInt("GrenadeLevel", missing: 0);
        set => Settings.SetInt("GrenadeLevel", value);
    }

    public int GrenadeAmmo
    {
        get => grenadeAmmo = Settings.GetInt("GrenadeAmmo", missing: 0);
        set => Settings.SetInt("GrenadeAmmo", value);
    }

    /// <summary>Player-health aid packs in reserve.</summary>
    public int HumanAid
    {
        get => humanAid = Settings.GetInt("HumanAid", missing: 0);
        set => Settings.SetInt("HumanAid", value);
    }

    /// <summary>0 while locked, 1 when open.</summary>
    public int HumanAidLevel
    {
        get => humanAidLevel = Settings.GetInt("HumanAidLevel", missing: 0);
        set => Settings.SetInt("HumanAidLevel", value);
    }

    /// <summary>Fort-repair aid packs in reserve.</summary>
    public int FortAid
    {
        get => fortAid = Settings.GetInt("FortAid", missing: 0);
        set => Settings.SetInt("FortAid", value);
    }

    /// <summary>0 while locked, 1 when open.</summary>
    public int FortAidLevel
    {
        get => fortAidLevel = Settings.GetInt("FortAidLevel", missing: 0);
        set => Settings.SetInt("FortAidLevel", value);
    }

    /// <summary>The war cry: 0 while locked, 1 when open.</summary>
    public int JkaraLevel
    {
        get => jkaraLevel = Settings.GetInt("JkaraLevel", missing: 0);
        set => Settings.SetInt("JkaraLevel", value);
    }

    /// <summary>Applies one step of the progression; a step already made only tells the wave controller to go on.</summary>
    public void unlock(int unlockCode)
    {
    }

    /// <summary>Rounds in a full clip at gun level <paramref name="gunLevel"/>.</summary>
    public static int getGunClipSize(int gunLevel) => default;

    /// <summary>The rank name of the current promotion level; empty outside 0 to 4.</summary>
    public string getPlayerRank() => "";

    /// <summary>The first descendant of <paramref name="parent"/> named <paramref name="nameString"/>, depth first, each child tested before its own children.</summary>
    public static SceneObject? findChild(SceneObject parent, string nameString) => parent.FindChild(nameString);

    /// <summary>Resets the gun-selection bar to the simple gun; run as a delayed call.</summary>
    public void refreshToggles()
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
