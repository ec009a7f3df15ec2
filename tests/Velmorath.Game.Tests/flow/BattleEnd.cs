/*
 * Builds a battle scene in its constructor and hands tests the objects that the end of a battle
 * reads and changes. The stored settings go in first, then the managers, then the canvas with the
 * end panel, and last the end manager with its references filled, after which one frame runs so
 * that the components start. A test may then add a player or characters, calls the end manager,
 * and reads the outcome through the label, arrow and soldier properties. SceneAfterLeaving runs
 * the scene change that a button started and names the scene it led to.
 */
using Velmorath.Engine;
using Velmorath.Game.Tests.Loading;
using static Velmorath.Game.Frame.InterLevelManager;

namespace Velmorath.Game.Tests.Flow;

/// <summary>
/// A battle scene reduced to what its end reads: the managers, the end panel with its labels and
/// buttons, two allied soldiers, and the game's scenes to leave to.
/// </summary>
internal sealed class BattleEnd
{
    public const float Frame = SceneChain.Frame;

    /// <summary>
    /// The soldiers' death state is "die" and the player's is "Die". Tests compare these names
    /// exactly, so the difference in case matters.
    /// </summary>
    private static readonly AnimatorController SoldierController =
        new AnimatorControllerBuilder("Soldier").Layer("Base", l => l.State("Idle", null).State("die", null)).Build();

    private static readonly AnimatorController PlayerController =
        new AnimatorControllerBuilder("Player").Layer("Base", l => l.State("Idle", null).State("Die", null)).Build();

    public readonly Runtime Rt;
    public readonly FakeAnalytics Analytics = new();
    public readonly FakeGamesService Games = new() { IsSignedIn = true };
    public readonly FakePlatform Platform = new();
    public readonly ScriptedInputSource Keys = new();
    public readonly EndLevelManager End;
    public readonly ScoreManager Score;
    public readonly GiftManager Gifts;
    public readonly LoadingManager Loader;
    public readonly SceneObject Panel;
    public readonly Button Next;
    public readonly Button AdWatchedNext;
    public readonly List<Animator> Soldiers = new();

    public BattleEnd(LevelType type, int level, params (string Key, int Value)[] stored)
    {
        Rt = GameWorld.New(type, level, new Services { Analytics = Analytics, Games = Games, Platform = Platform }, withMenuSounds: true, input: Keys);
        // Stored before any manager is added, so that a manager reading its progress or total at
        // start-up finds these values.
        foreach (var (key, value) in stored) Rt.Settings.SetInt(key, value);
        Rt.RegisterScenes();
        var scene = Rt.ActiveScene;

        var manager = scene.Create("Manager");
        manager.Add(new GameManager());
        Score = manager.Add(new ScoreManager());
        AddInventory(manager);
        Gifts = manager.Add(new GiftManager());
        manager.Add(new AdManager());
        manager.Add(new AdMediationManager());
        Loader = Rt.AddLoadingManager(simpleLoading: false, parent: manager);
        Rt.AddNoticeBar();

        var canvas = scene.Create("Canvas");
        Panel = canvas.AddChild("EndLevelPanel");
        var board = Panel.AddChild("Board");
        board.AddChild("FailPassText").Add(new Text());
        board.AddChild("scoreText").Add(new Text());
        board.AddChild("totalScoreText").Add(new Text());
        Panel.AddChild("PlayerNameRank").Add(new Text());
        var next = Panel.AddChild("nextLevelButton");
        Next = next.Add(new Button());
        // The arrow must stay the button's first child, since NextArrowShown reads child 0.
        next.AddChild("Arrow");
        var adWatched = canvas.AddChild("AdWatchedWindow");
        AdWatchedNext = adWatched.AddChild("nextLevel").Add(new Button());
        var gift = canvas.AddChild("GiftOffer");
        var rating = canvas.AddChild("RatingWindow").Add(new RatingScript());

        var saveMe = canvas.AddChild("SaveMePanel");
        // The references are set in the initializer, so they are in place before the component is
        // added and its start-up can use them.
        End = manager.Add(new EndLevelManager
        {
            endLevelPanel = Panel, giftObject = gift, ratingWindow = rating, adwatchedWindow = adWatched,
            SaveMePanel = saveMe, clockHandle = saveMe.AddChild("ClockHand").Add(new RectTransform()), pausePanel = canvas.AddChild("PausePanel"),
        });

        // The holder's name matters: a test renames it to run the end manager without soldiers.
        var soldiers = scene.Create("AISoldier2DManager");
        for (var i = 0; i < 2; i++) Soldiers.Add(soldiers.AddChild("Soldier" + i).Add(new Animator { Controller = SoldierController }));

        // Runs the start-up of the components added above. Whatever a test adds later has not had
        // a frame yet.
        Rt.Tick(Frame);
    }

    public InputController Input => GameManager.Instance.InputController;

    public string Result => Text("FailPassText");

    /// <summary>
    /// The label may lie at any depth used here: "PlayerNameRank" is directly under the panel,
    /// "scoreText" one level down on the board. A name that is not there makes the call throw.
    /// </summary>
    public string Text(string label) => Panel.FindChild(label)!.Get<Text>()!.Value;

    public bool NextArrowShown => Next.Object.GetChild(0).ActiveSelf;

    public string[] SoldierStates => Soldiers.Select(s => s.GetCurrentState().Name).ToArray();

    /// <summary>
    /// Playback speeds in the order the soldiers were added: 0 is a frozen soldier, 1 one that
    /// plays normally.
    /// </summary>
    public float[] SoldierSpeeds => Soldiers.Select(s => s.Speed).ToArray();

    /// <summary>
    /// The player character, registered as the local player. Added after the battle's first frame and
    /// never run through one: its own start-up belongs to the player's code, not to the end of battle.
    /// </summary>
    public (Player Player, PlayerShoot Shoot, Animator Animator) AddPlayer()
    {
        var obj = Rt.ActiveScene.Create("khalsaSoldier");
        // Half speed is neither the frozen 0 nor the normal 1, so a test can tell an animator left
        // alone (0.5) from one set to play the death (1).
        var animator = obj.Add(new Animator { Controller = PlayerController, Speed = 0.5f });
        var player = obj.Add(new Player { animator = animator });
        var shoot = obj.Add(new PlayerShoot());
        // Needs the game manager's instance, which the constructor has already created.
        GameManager.Instance.LoacalPlayer = player;
        return (player, shoot, animator);
    }

    /// <summary>A character with its animator, on an object that is active or not.</summary>
    public (Human Human, Animator Animator) AddHuman(string name, bool active = true, bool enabled = true)
    {
        // The object is switched on or off after its components are added, while enabled concerns
        // the Human component alone. A character can thus be disabled on an active object, or
        // enabled on an inactive one.
        var obj = Rt.ActiveScene.Create(name);
        var animator = obj.Add(new Animator { Controller = SoldierController });
        var human = obj.Add(new Human { animator = animator, Enabled = enabled });
        obj.SetActive(active);
        return (human, animator);
    }

    public string SceneAfterLeaving()
    {
        // Call it after a button has started a load. Four seconds cover the loading in these
        // tests; with no load started, the name returned is still the battle's own scene.
        Rt.RunFor(4f, Frame);
        return Rt.ActiveScene.Name;
    }

    // Only the inventory's slot and rank are read here; it never starts, so its stored items are not re-applied.
    private static void AddInventory(SceneObject manager)
    {
        // Each slot gets an animator, a button and a text child before the inventory is added on
        // the same manager object.
        foreach (var name in new[] { "ShotGunButton", "DoubleGunButton", "GrenadeButton", "HumanAid", "FortAid", "Jkara" })
        {
            var button = manager.AddChild(name);
            button.Add(new Animator());
            button.Add(new UIButton());
            button.AddChild("Text").Add(new Text());
        }
        manager.Add(new InventoryManager { Enabled = false });
    }
}
