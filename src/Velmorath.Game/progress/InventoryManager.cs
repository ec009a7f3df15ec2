using System.Collections.Immutable;
using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Players;

namespace Velmorath.Game.Progress;

/// <summary>
/// Everything the player owns between battles, mirrored on the battle screen's item buttons, and the
/// fixed progression of unlocks, upgrades and promotions. Each value lives in the stored settings,
/// read at each access and stored at once on each write.
/// </summary>
public sealed class InventoryManager : Behaviour
{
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

    private static readonly InventoryValue Grenade = new("GrenadeLevel", 0, (m, v) => m.grende?.setLevel(v));
    private static readonly InventoryValue Grenades = new("GrenadeAmmo", 0, (m, v) => m.grende?.setCount(v));
    private static readonly InventoryValue ShotGun = new("ShotGunLevel", 0, (m, v) =>
    {
        m.shotGun?.setLevel(v);
        m.playerShotGun?.ClipSize = getGunClipSize(v);
    });
    private static readonly InventoryValue ShotGunShells = new("ShotGunAmmo", 0, (m, v) => m.shotGun?.setCount(v));
    private static readonly InventoryValue DoubleGun = new("DoubleGunLevel", 0, (m, v) =>
    {
        m.doubleGun?.setLevel(v);
        m.playerDoubleGun?.ClipSize = getGunClipSize(v);
    });
    private static readonly InventoryValue DoubleGunShells = new("DoubleGunAmmo", 0, (m, v) => m.doubleGun?.setCount(v));
    private static readonly InventoryValue SimpleGun = new("SimpleGunLevel", 1, (m, v) => m.playerSimpleGun?.ClipSize = getGunClipSize(v));
    private static readonly InventoryValue HumanAidOpen = new("HumanAidLevel", 0, (m, v) => m.humanAidButton?.setLevel(v));
    private static readonly InventoryValue HumanAids = new("HumanAid", 0, (m, v) => m.humanAidButton?.setCount(v));
    private static readonly InventoryValue FortAidOpen = new("FortAidLevel", 0, (m, v) => m.fortAidButton?.setLevel(v));
    private static readonly InventoryValue FortAids = new("FortAid", 0, (m, v) => m.fortAidButton?.setCount(v));
    private static readonly InventoryValue Jkara = new("JkaraLevel", 0, (m, v) =>
    {
        m.JkaraButton?.setLevel(v);
        if (v > 0) WarCry.Instance.buttonUnlocking();
    });
    private static readonly InventoryValue Promotion = new("PromotionLevel", 0, (_, v) => HealthManager.Instance.setPromotionLevel(v));

    /// <summary>Every stored value, in the order a battle's start writes them back.</summary>
    private static readonly ImmutableArray<InventoryValue> Stored =
        [Grenade, Grenades, ShotGun, ShotGunShells, DoubleGun, DoubleGunShells, SimpleGun, HumanAidOpen, HumanAids, FortAidOpen, FortAids, Jkara, Promotion];

    public static InventoryManager Instance => ManagerSlot.Get<InventoryManager>();

    /// <summary>Rank index, 0 "Sepoy" to 4 "Subedar Major".</summary>
    public int PromotionLevel { get => Read(Promotion); set => Write(Promotion, value); }

    /// <summary>The simple gun is always owned: level 1 or 2.</summary>
    public int SimpleGunLevel { get => Read(SimpleGun); set => Write(SimpleGun, value); }

    /// <summary>0 while locked, then 1 to 4.</summary>
    public int ShotGunLevel { get => Read(ShotGun); set => Write(ShotGun, value); }

    public int ShotGunAmmo { get => Read(ShotGunShells); set => Write(ShotGunShells, value); }

    /// <summary>0 while locked, then 1 to 4.</summary>
    public int DoubleGunLevel { get => Read(DoubleGun); set => Write(DoubleGun, value); }

    public int DoubleGunAmmo { get => Read(DoubleGunShells); set => Write(DoubleGunShells, value); }

    /// <summary>0 while locked, 1 when open.</summary>
    public int GrenadeLevel { get => Read(Grenade); set => Write(Grenade, value); }

    public int GrenadeAmmo { get => Read(Grenades); set => Write(Grenades, value); }

    /// <summary>Player-health aid packs in reserve.</summary>
    public int HumanAid { get => Read(HumanAids); set => Write(HumanAids, value); }

    /// <summary>0 while locked, 1 when open.</summary>
    public int HumanAidLevel { get => Read(HumanAidOpen); set => Write(HumanAidOpen, value); }

    /// <summary>Fort-repair aid packs in reserve.</summary>
    public int FortAid { get => Read(FortAids); set => Write(FortAids, value); }

    /// <summary>0 while locked, 1 when open.</summary>
    public int FortAidLevel { get => Read(FortAidOpen); set => Write(FortAidOpen, value); }

    /// <summary>The war cry: 0 while locked, 1 when open.</summary>
    public int JkaraLevel { get => Read(Jkara); set => Write(Jkara, value); }

    private int Read(InventoryValue stored) => Settings.GetInt(stored.Key, missing: stored.Missing);

    /// <summary>Shows the value where it shows (its button, its clip, the player's pool), then stores it at once.</summary>
    private void Write(InventoryValue stored, int value)
    {
        stored.Show(this, value);
        Settings.SetInt(stored.Key, value);
    }

    /// <summary>A step of the progression was made, with its code.</summary>
    public event Action<int>? Unlocked;

    /// <summary>Applies one step of the progression; a step already made only tells the wave controller to go on.</summary>
    public void unlock(int unlockCode)
    {
        if (unlockCode is < 1 or > 17) return;
        if (!isStepToMake(unlockCode))
        {
            WaveController.Instance.setUnlocking(true);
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
                noticeBar.ShowNotice(NoticeType.Unklock, NoticeBar.SpriteType.FortAid);
                break;
            case 2:
                ShotGunLevel = 1;
                ShotGunAmmo = 10;
                noticeBar.ShowNotice(NoticeType.Unklock, NoticeBar.SpriteType.ShotGun);
                Invoke(refreshToggles, 2f);
                break;
            case 3:
                JkaraLevel = 1;
                noticeBar.ShowNotice(NoticeType.Unklock, NoticeBar.SpriteType.Jkara);
                break;
            case 4:
                promote(1, "achievement_naik");
                break;
            case 5:
                GrenadeAmmo = 5;
                GrenadeLevel = 1;
                noticeBar.ShowNotice(NoticeType.Unklock, NoticeBar.SpriteType.Grenade);
                Invoke(refreshToggles, 2f);
                break;
            case 6:
                promote(2, "achievement_haveldar");
                break;
            case 7:
                HumanAidLevel = 1;
                HumanAid = 2;
                noticeBar.ShowNotice(NoticeType.Unklock, NoticeBar.SpriteType.HumanAid);
                break;
            case 8:
                promote(3, "achievement_subedar");
                break;
            case 9:
                promote(4, "achievement_subeder_major");
                break;
            case 10:
                SimpleGunLevel = 2;
                upgraded(GunType.gun, 2, NoticeBar.SpriteType.SimpleGun);
                break;
            case 11 or 12 or 13:
                ShotGunLevel = unlockCode - 9;
                upgraded(GunType.shotGun, unlockCode - 9, NoticeBar.SpriteType.ShotGun);
                break;
            case 14 or 15 or 16:
                DoubleGunLevel = unlockCode - 12;
                upgraded(GunType.doubleGun, unlockCode - 12, NoticeBar.SpriteType.DoubleGun);
                break;
            case 17:
                DoubleGunLevel = 1;
                DoubleGunAmmo = 10;
                Invoke(refreshToggles, 2f);
                noticeBar.ShowNotice(NoticeType.Unklock, NoticeBar.SpriteType.DoubleGun);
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
    private void upgraded(GunType gun, int level, NoticeBar.SpriteType sprite)
    {
        if (UIManager.Instance.gun == gun) ClipUIManager.Instance.setClipSize(getGunClipSize(level));
        noticeBar.ShowNotice(NoticeType.LevelUp, sprite);
    }

    /// <summary>A promotion refills the player's pool at the new rank (through the setter), is announced and earns its achievement.</summary>
    private void promote(int level, string achievement)
    {
        PromotionLevel = level;
        noticeBar.ShowNotice(NoticeType.Promotion, NoticeBar.SpriteType.Promotion);
        var games = Runtime.Services.Games;
        // Signed out, the achievement is lost: nothing is queued for later.
        if (!games.IsSignedIn) return;
        games.ReportProgress(Runtime.Services.Identifiers.GamesServiceId(achievement), 100);
    }

    protected override void Awake()
    {
        ManagerSlot.Hold(this);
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

        // Each write draws its button, sizes its clip or pool: the battle starts as the stored inventory says.
        // Thirteen writes of one moment, stored in one transaction.
        Settings.Batch(() =>
        {
            foreach (var stored in Stored) Write(stored, Read(stored));
        });

        noticeBar = NoticeBar.Instance;
        Invoke(refreshToggles, 0.5f);
    }

    // A screen without an item's button or a scene without the player still keeps the inventory: the stored values stay right.
    private UIButton button(string name) => findChild(Object, name)?.Get<UIButton>()!;

    private static Shooter gun(SceneObject? player, string name) => (player is null ? null : findChild(player, name))?.Get<Shooter>()!;
}
