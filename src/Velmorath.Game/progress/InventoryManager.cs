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
        set
        {
            promotionLevel = value;
            HealthManager.Instance.setPromotionLevel(value);
            Settings.SetInt("PromotionLevel", value);
        }
    }

    /// <summary>The simple gun is always owned: level 1 or 2.</summary>
    public int SimpleGunLevel
    {
        get => simpleGunLevel = Settings.GetInt("SimpleGunLevel", missing: 1);
        set
        {
            simpleGunLevel = value;
            Settings.SetInt("SimpleGunLevel", value);
            playerSimpleGun?.ClipSize = getGunClipSize(value);
        }
    }

    /// <summary>0 while locked, then 1 to 4.</summary>
    public int ShotGunLevel
    {
        get => shotGunLevel = Settings.GetInt("ShotGunLevel", missing: 0);
        set
        {
            shotGunLevel = value;
            shotGun?.setLevel(value);
            playerShotGun?.ClipSize = getGunClipSize(value);
            Settings.SetInt("ShotGunLevel", value);
        }
    }

    public int ShotGunAmmo
    {
        get => shotGunAmmo = Settings.GetInt("ShotGunAmmo", missing: 0);
        set
        {
            shotGunAmmo = value;
            shotGun?.setCount(value);
            Settings.SetInt("ShotGunAmmo", value);
        }
    }

    /// <summary>0 while locked, then 1 to 4.</summary>
    public int DoubleGunLevel
    {
        get => doubleGunLevel = Settings.GetInt("DoubleGunLevel", missing: 0);
        set
        {
            doubleGunLevel = value;
            doubleGun?.setLevel(value);
            playerDoubleGun?.ClipSize = getGunClipSize(value);
            Settings.SetInt("DoubleGunLevel", value);
        }
    }

    public int DoubleGunAmmo
    {
        get => doubleGunAmmo = Settings.GetInt("DoubleGunAmmo", missing: 0);
        set
        {
            doubleGunAmmo = value;
            doubleGun?.setCount(value);
            Settings.SetInt("DoubleGunAmmo", value);
        }
    }

    /// <summary>0 while locked, 1 when open.</summary>
    public int GrenadeLevel
    {
        get => grenadeLevel = Settings.GetInt("GrenadeLevel", missing: 0);
        set
        {
            grenadeLevel = value;
            grende?.setLevel(value);
            Settings.SetInt("GrenadeLevel", value);
        }
    }

    public int GrenadeAmmo
    {
        get => grenadeAmmo = Settings.GetInt("GrenadeAmmo", missing: 0);
        set
        {
            grenadeAmmo = value;
            grende?.setCount(value);
            Settings.SetInt("GrenadeAmmo", value);
        }
    }

    /// <summary>Player-health aid packs in reserve.</summary>
    public int HumanAid
    {
        get => humanAid = Settings.GetInt("HumanAid", missing: 0);
        set
        {
            humanAid = value;
            humanAidButton?.setCount(value);
            Settings.SetInt("HumanAid", value);
        }
    }

    /// <summary>0 while locked, 1 when open.</summary>
    public int HumanAidLevel
    {
        get => humanAidLevel = Settings.GetInt("HumanAidLevel", missing: 0);
        set
        {
            humanAidLevel = value;
            humanAidButton?.setLevel(value);
            Settings.SetInt("HumanAidLevel", value);
        }
    }

    /// <summary>Fort-repair aid packs in reserve.</summary>
    public int FortAid
    {
        get => fortAid = Settings.GetInt("FortAid", missing: 0);
        set
        {
            fortAid = value;
            fortAidButton?.setCount(value);
            Settings.SetInt("FortAid", value);
        }
    }

    /// <summary>0 while locked, 1 when open.</summary>
    public int FortAidLevel
    {
        get => fortAidLevel = Settings.GetInt("FortAidLevel", missing: 0);
        set
        {
            fortAidLevel = value;
            fortAidButton?.setLevel(value);
            Settings.SetInt("FortAidLevel", value);
        }
    }

    /// <summary>The war cry: 0 while locked, 1 when open.</summary>
    public int JkaraLevel
    {
        get => jkaraLevel = Settings.GetInt("JkaraLevel", missing: 0);
        set
        {
            jkaraLevel = value;
            JkaraButton?.setLevel(value);
            if (value > 0) JkaraManager.Instance.buttonUnlocking();
            Settings.SetInt("JkaraLevel", value);
        }
    }

    /// <summary>A step of the progression was made, with its code.</summary>
    public event Action<int>? Unlocked;

    /// <summary>Applies one step of the progression; a step already made only tells the wave controller to go on.</summary>
    public void unlock(int unlockCode)
    {
        if (unlockCode is < 1 or > 17) return;
        if (!isStepToMake(unlockCode))
        {
            SpawnManager.Instance.setUnlocking(true);
            return;
        }
        // An item opened with its first supplies is stored as one: never the level without the ammunition.
        Settings.Batch(() => makeStep(unlockCode));
        Unlocked?.Invoke(unlockCode);
    }

    /// <summary>The effects of a step still to be made, its notice and, for a promotion, its achievement.</summary>
    private void makeStep(int unlockCode)
    {
        switch (unlockCode)
        {
            case 1:
                FortAidLevel = 1;
                FortAid = 2;
                noticeBar.ShowNotice(NoticeBar.NoticeType.Unklock, NoticeBar.SpriteType.FortAid);
                break;
            case 2:
                ShotGunLevel = 1;
                ShotGunAmmo = 10;
                noticeBar.ShowNotice(NoticeBar.NoticeType.Unklock, NoticeBar.SpriteType.ShotGun);
                Invoke(refreshToggles, 2f);
                break;
            case 3:
                JkaraLevel = 1;
                noticeBar.ShowNotice(NoticeBar.NoticeType.Unklock, NoticeBar.SpriteType.Jkara);
                break;
            case 4:
                promote(1, "achievement_naik");
                break;
            case 5:
                GrenadeAmmo = 5;
                GrenadeLevel = 1;
                noticeBar.ShowNotice(NoticeBar.NoticeType.Unklock, NoticeBar.SpriteType.Grenade);
                Invoke(refreshToggles, 2f);
                break;
            case 6:
                promote(2, "achievement_haveldar");
                break;
            case 7:
                HumanAidLevel = 1;
                HumanAid = 2;
                noticeBar.ShowNotice(NoticeBar.NoticeType.Unklock, NoticeBar.SpriteType.HumanAid);
                break;
            case 8:
                promote(3, "achievement_subedar");
                break;
            case 9:
                promote(4, "achievement_subeder_major");
                break;
            case 10:
                SimpleGunLevel = 2;
                upgraded(UIManager.GunType.gun, 2, NoticeBar.SpriteType.SimpleGun);
                break;
            case 11 or 12 or 13:
                ShotGunLevel = unlockCode - 9;
                upgraded(UIManager.GunType.shotGun, unlockCode - 9, NoticeBar.SpriteType.ShotGun);
                break;
            case 14 or 15 or 16:
                DoubleGunLevel = unlockCode - 12;
                upgraded(UIManager.GunType.doubleGun, unlockCode - 12, NoticeBar.SpriteType.DoubleGun);
                break;
            case 17:
                DoubleGunLevel = 1;
                DoubleGunAmmo = 10;
                Invoke(refreshToggles, 2f);
                noticeBar.ShowNotice(NoticeBar.NoticeType.Unklock, NoticeBar.SpriteType.DoubleGun);
                break;
        }
    }

    /// <summary>Rounds in a full clip at gun level <paramref name="gunLevel"/>.</summary>
    public static int getGunClipSize(int gunLevel) => gunLevel is >= 2 and <= 4 ? 2 * gunLevel + 2 : 4;

    /// <summary>The rank name of the current promotion level; empty outside 0 to 4.</summary>
    public string getPlayerRank() => PromotionLevel switch
    {
        0 => "Sepoy",
        1 => "Naik",
        2 => "Haveldar",
        3 => "Subedar",
        4 => "Subedar Major",
        _ => "",
    };

    /// <summary>The first descendant of <paramref name="parent"/> named <paramref name="nameString"/>, depth first, each child tested before its own children.</summary>
    public static SceneObject? findChild(SceneObject parent, string nameString) => parent.FindChild(nameString);

    /// <summary>Resets the gun-selection bar to the simple gun; run as a delayed call.</summary>
    public void refreshToggles() => UIManager.Instance.refreshToggles();

    /// <summary>Whether the step of <paramref name="code"/> is still to be made; a later level may carry a step already taken.</summary>
    private bool isStepToMake(int code) => code switch
    {
        1 => FortAidLevel != 1,
        2 => ShotGunLevel <= 0,
        3 => JkaraLevel != 1,
        4 => PromotionLevel <= 0,
        5 => GrenadeLevel <= 0,
        6 => PromotionLevel <= 1,
        7 => HumanAidLevel != 1,
        8 => PromotionLevel <= 2,
        9 => PromotionLevel <= 3,
        10 => SimpleGunLevel <= 1,
        11 => ShotGunLevel <= 1,
        12 => ShotGunLevel <= 2,
        13 => ShotGunLevel <= 3,
        14 => DoubleGunLevel <= 1,
        15 => DoubleGunLevel <= 2,
        16 => DoubleGunLevel <= 3,
        _ => DoubleGunLevel <= 0,
    };

    /// <summary>A gun upgrade: the clip display follows at once when that gun is in hand.</summary>
    private void upgraded(UIManager.GunType gun, int level, NoticeBar.SpriteType sprite)
    {
        if (UIManager.Instance.gun == gun) ClipUIManager.Instance.setClipSize(getGunClipSize(level));
        noticeBar.ShowNotice(NoticeBar.NoticeType.LevelUp, sprite);
    }

    /// <summary>A promotion refills the player's pool at the new rank (through the setter), is announced and earns its achievement.</summary>
    private void promote(int level, string achievement)
    {
        PromotionLevel = level;
        noticeBar.ShowNotice(NoticeBar.NoticeType.Promotion, NoticeBar.SpriteType.Promotion);
        var games = Runtime.Services.Games;
        // Signed out, the achievement is lost: nothing is queued for later.
        if (!games.IsSignedIn) return;
        games.ReportProgress(Runtime.Services.Identifiers.GamesServiceId(achievement), 100);
    }

    protected override void Awake()
    {
        instance = this;
        shotGun = button("ShotGunButton");
        doubleGun = button("DoubleGunButton");
        grende = button("GrenadeButton");
        humanAidButton = button("HumanAid");
        fortAidButton = button("FortAid");
        JkaraButton = button("Jkara");
    }

    protected override void Start()
    {
        var player = Scene.Find("khalsaSoldier");
        playerSimpleGun = gun(player, "SimpleGun");
        playerDoubleGun = gun(player, "DoubleGun");
        playerShotGun = gun(player, "ShotGun");

        // Each setter draws its button, sizes its clip or pool: the battle starts as the stored inventory says.
        // Thirteen writes of one moment, stored in one transaction.
        Settings.Batch(() =>
        {
            GrenadeLevel = GrenadeLevel;
            GrenadeAmmo = GrenadeAmmo;
            ShotGunLevel = ShotGunLevel;
            ShotGunAmmo = ShotGunAmmo;
            DoubleGunLevel = DoubleGunLevel;
            DoubleGunAmmo = DoubleGunAmmo;
            SimpleGunLevel = SimpleGunLevel;
            HumanAidLevel = HumanAidLevel;
            HumanAid = HumanAid;
            FortAidLevel = FortAidLevel;
            FortAid = FortAid;
            JkaraLevel = JkaraLevel;
            PromotionLevel = PromotionLevel;
        });

        noticeBar = NoticeBar.Instance;
        Invoke(refreshToggles, 0.5f);
    }

    // A screen without an item's button or a scene without the player still keeps the inventory: the stored values stay right.
    private UIButton button(string name) => findChild(Object, name)?.Get<UIButton>()!;

    private static Shooter gun(SceneObject? player, string name) => (player is null ? null : findChild(player, name))?.Get<Shooter>()!;
}
