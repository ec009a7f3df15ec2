/*
 * Builds a battle scene in its constructor and hands its parts to tests as fields. Stored settings
 * are written first, then come the notice bar, the canvas, the player, the fort and the enemy
 * groups, and last the managers that refer to them. The player, fort and manager trees are put
 * together outside the scene and join it complete. One frame runs before the constructor returns;
 * from there tests move time on with RunFor and read the banners, buttons, guns and pools through
 * the small accessors.
 */
using Velmorath.Engine;
using static Velmorath.Game.Frame.InterLevelManager;

namespace Velmorath.Game.Tests;

/// <summary>
/// The parts of a battle scene that the inventory, the two fixed health bars, the notice bar and the
/// wave controller work with: the managers on "Manager" with the item buttons and gun toggles below
/// it, the player with his three guns and his pool, the fort's pool, "Canvas", the walking and
/// shooting groups and the two spawners (with no lanes or posts, so they create nothing themselves).
/// </summary>
internal sealed class BattleScene
{
    /// <summary>
    /// The simple gun is left out because it gets only a bare toggle, with no lock animator, text
    /// or UIButton. GiftShelf builds its buttons from this list too, so a new name here also
    /// changes the gift tests.
    /// </summary>
    public static readonly string[] ItemButtons = ["ShotGunButton", "DoubleGunButton", "GrenadeButton", "HumanAid", "FortAid", "Jkara"];

    public readonly Runtime Rt;
    /// <summary>
    /// Used unless the constructor is given another games service; in that case this one receives
    /// no reports.
    /// </summary>
    public readonly FakeGamesService Games = new() { IsSignedIn = true };
    public readonly NoticeBar Notice;
    public readonly ScoreManager Score;
    public readonly EndLevelManager End;
    public readonly UIManager Ui;
    public readonly InventoryManager Inventory;
    public readonly HealthManager Health;
    public readonly Health PlayerPool;
    public readonly Health FortPool;
    public readonly UpdateHealthInUI PlayerBar;
    public readonly UpdateHealthInUI FortBar;
    public readonly SceneObject Manager;
    public readonly SceneObject Player;
    public readonly SceneObject Walkers;
    public readonly SceneObject Shooters;
    /// <summary>
    /// Null unless the scene was built with spawning set to true.
    /// </summary>
    public readonly SpawnManager? Spawn;

    /// <summary>
    /// Shared by the bars that FixedBar builds. It has a single looping state and no transitions,
    /// so setting a parameter leaves a value to read back without moving the animation.
    /// </summary>
    public static readonly AnimatorController BarController = new AnimatorControllerBuilder("HealthBar")
        .Bool("health").Bool("update").Bool("weak").Int("die")
        .Layer("Base", l => l.State("Idle", new AnimationClipBuilder("Idle", 1f, loop: true).Build()))
        .Build();

    private static readonly AnimatorController LockController = new AnimatorControllerBuilder("ItemButton")
        .Bool("lock")
        .Layer("Base", l => l.State("Idle", new AnimationClipBuilder("Idle", 1f, loop: true).Build()))
        .Build();

    private static readonly AnimatorController PlayerController = new AnimatorControllerBuilder("Player")
        .Bool("swap")
        .Layer("Base", l => l.State("Idle", new AnimationClipBuilder("Idle", 1f, loop: true).Build()))
        .Build();

    public BattleScene(
        LevelType type = LevelType.BorderLevel, int level = 5, bool spawning = false,
        IReadOnlyDictionary<string, string>? serviceIds = null, IStoredSettings? settings = null, bool withMenuSounds = false,
        IGamesService? games = null, params (string Key, int Value)[] stored)
    {
        var services = new Services { Games = games ?? Games };
        // Without ids from the caller, the identifiers that Services starts with stay in force.
        if (serviceIds is not null) services.Identifiers = new ServiceSettings { GamesServiceIds = serviceIds };
        Rt = GameWorld.New(type, level, services, withMenuSounds, settings: settings);
        // Values are stored before any component exists, so whatever reads the settings while
        // waking or on the first frame already finds them.
        foreach (var (key, value) in stored) Rt.Settings.SetInt(key, value);
        var scene = Rt.ActiveScene;

        Notice = Rt.AddNoticeBar();
        Rt.AddWarCryParts();
        var canvas = scene.Create("Canvas");
        canvas.Add(new Canvas());

        // Created loose rather than through the scene, so that the pool, bar and guns are all
        // attached when AddRoot brings the player in.
        Player = new SceneObject("khalsaSoldier");
        PlayerPool = Player.Add(new Health { hitPoints = 5 });
        Player.Add(new Animator { Controller = PlayerController });
        // The bar object lives under the canvas, while the component that updates it sits on the
        // player beside the pool it reads.
        PlayerBar = Player.Add(new UpdateHealthInUI { health = PlayerPool, healthBar = FixedBar(canvas, "PlayerBar") });
        foreach (var gun in new[] { "SimpleGun", "DoubleGun", "ShotGun" })
        {
            var g = Player.AddChild(gun);
            g.Add(new Shooter { muzzle = g.AddChild("muzzle") });
        }
        scene.AddRoot(Player);

        var fort = new SceneObject("FortCollider");
        FortPool = fort.Add(new Health { hitPoints = 20 });
        FortBar = fort.Add(new UpdateHealthInUI { health = FortPool, healthBar = FixedBar(canvas, "FortBar") });
        scene.AddRoot(fort);

        Walkers = scene.Create("Walkers");
        Shooters = scene.Create("Shooters");
        for (var i = 1; i <= 3; i++) scene.Create("Layer" + i, Shooters);
        scene.Create("ShootEmptySpawner").Add(new ShootEnemySpawner());
        scene.Create("WalkEnemySpawner").Add(new WalkEnemySpawner { Walkers = Walkers });

        // The managers wake together, with the buttons and toggles below them already in place.
        Manager = new SceneObject("Manager");
        var uiCanvas = Manager.AddChild("UICanvas");
        uiCanvas.Add(new Canvas());
        uiCanvas.AddChild("EnemyWave").Add(new Slider());
        var group = Manager.Add(new ToggleGroup());
        var simple = uiCanvas.AddChild("SimpleGunButton");
        // The simple gun joins the group ahead of the other weapon toggles, since the loop below
        // starts with the shotgun.
        simple.Add(new Toggle { Group = group });
        foreach (var name in ItemButtons)
        {
            var b = uiCanvas.AddChild(name);
            // The three weapons share one toggle group, so choosing one releases the others; the
            // aids and the war cry are plain buttons because they are pressed and not selected.
            if (name is "ShotGunButton" or "DoubleGunButton" or "GrenadeButton") b.Add(new Toggle { Group = group });
            else b.Add(new Button());
            b.Add(new Animator { Controller = LockController });
            b.AddChild("Text").Add(new Text());
            b.Add(new UIButton());
        }
        Ui = Manager.Add(new UIManager { toggleGrop = group });
        Manager.Add(new ClipUIManager { ClipSize = uiCanvas.Add(new Image()), Ammo = uiCanvas.AddChild("Ammo").Add(new Image()) });
        Score = Manager.Add(new ScoreManager());
        // Kept in a local because it serves twice, as the panel itself and as the parent of the
        // clock hand.
        var saveMe = Manager.AddChild("SaveMePanel");
        End = Manager.Add(new EndLevelManager
        {
            endLevelPanel = EndPanel(Manager),
            giftObject = Manager.AddChild("Gift"),
            ratingWindow = Manager.AddChild("Rating").Add(new RatingScript()),
            adwatchedWindow = AdWatched(Manager),
            SaveMePanel = saveMe,
            clockHandle = saveMe.AddChild("ClockHand").Add(new RectTransform()),
            pausePanel = Manager.AddChild("PausePanel"),
        });
        Manager.Add(new JkaraManager());
        Manager.Add(new AdManager());
        Manager.Add(new AdMediationManager());
        Manager.Add(new GiftManager());
        Manager.Add(new GameManager());
        // Takes the same two bars that the fields expose, so a test that changes PlayerPool or
        // FortPool works on the pools behind this manager's bars.
        Health = Manager.Add(new HealthManager { playerHealth = PlayerBar, fortHealth = FortBar });
        Inventory = Manager.Add(new InventoryManager());
        // Until this call Manager belongs to no scene. A component that the others look for when
        // they wake has to be added above this point.
        scene.AddRoot(Manager);

        // Created after the managers have joined, so the wave controller finds them in place.
        if (spawning) Spawn = scene.Create("SpawnManager").Add(new SpawnManager());
        // Takes the scene through its first frame, so a test begins with components that have
        // started and need not tick first.
        Rt.Tick(0.02f);
    }

    public float Now => Rt.Time.Now;

    /// <summary>
    /// The buttons lie below UICanvas, not directly below Manager, so this relies on FindChild
    /// searching deeper levels. It gives null for SimpleGunButton, which carries no UIButton.
    /// </summary>
    public UIButton Button(string name) => Manager.FindChild(name)!.Get<UIButton>()!;

    public Shooter Gun(string name) => Player.FindChild(name)!.Get<Shooter>()!;

    /// <summary>
    /// Banner 0 carries plain messages and banner 1 carries item notices.
    /// </summary>
    public string PlainBanner => Notice.noticeText[0].Value;

    public string ItemBanner => Notice.noticeText[1].Value;

    /// <summary>Runs frames of 0.02 s until <paramref name="seconds"/> more have passed.</summary>
    public void RunFor(float seconds)
    {
        // The millisecond of slack keeps float error from adding a frame: one second takes 50
        // frames even if the summed time ends slightly under the target. A span that is no
        // multiple of 0.02 is rounded up, so 0.05 runs three frames.
        var end = Now + seconds - 0.001f;
        while (Now < end) Rt.Tick(0.02f);
    }

    /// <summary>A fixed bar: its animation controller, a back and a fill image (child 1), and its "Text".</summary>
    public static SceneObject FixedBar(SceneObject canvas, string name)
    {
        // The canvas must already belong to a scene, because the bar is created through that
        // scene.
        var bar = canvas.Scene!.Create(name, canvas);
        bar.Add(new RectTransform());
        bar.Add(new Animator { Controller = BarController });
        // Back has to be added before Fill, since the fill image is expected at child index 1.
        bar.AddChild("Back").Add(new Image());
        bar.AddChild("Fill").Add(new Image { FillMethod = FillMethod.Horizontal });
        bar.AddChild("Text").Add(new Text());
        return bar;
    }

    private static SceneObject EndPanel(SceneObject manager)
    {
        var panel = manager.AddChild("EndLevelPanel");
        // These labels are told apart by object name only, so renaming one here breaks whatever
        // looks it up.
        foreach (var label in new[] { "FailPassText", "scoreText", "totalScoreText", "PlayerNameRank" }) panel.AddChild(label).Add(new Text());
        var next = panel.AddChild("nextLevelButton");
        next.Add(new Button());
        next.AddChild("Arrow");
        return panel;
    }

    private static SceneObject AdWatched(SceneObject manager)
    {
        var window = manager.AddChild("AdWatched");
        window.AddChild("nextLevel").Add(new Button());
        return window;
    }
}
