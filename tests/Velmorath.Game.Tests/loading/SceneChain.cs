using Velmorath.Engine;

namespace Velmorath.Game.Tests.Loading;

/// <summary>Small stand-ins for the game's scenes and the loading screen every menu and battle scene carries.</summary>
internal static class SceneChain
{
    public const float Frame = 0.02f;

    public static readonly string[] GameScenes = ["FrontPlay", "Buttons", "Tutorial", "BorderLevel", "HillLevel", "FortLevel", "AssasinLevel"];

    /// <summary>One picture per tip, so a test can tell which one a tip showed.</summary>
    public static readonly Sprite SimpleGun = new("tip-simple-gun", Vec2.One);
    public static readonly Sprite ShotGun = new("tip-shotgun", Vec2.One);
    public static readonly Sprite Double = new("tip-double-gun", Vec2.One);
    public static readonly Sprite Grenade = new("tip-grenade", Vec2.One);
    public static readonly Sprite HumanAid = new("tip-first-aid", Vec2.One);
    public static readonly Sprite Fort = new("tip-fort-aid", Vec2.One);
    public static readonly Sprite Jkara = new("tip-jkara", Vec2.One);

    private static readonly AnimatorController ScreenController =
        new AnimatorControllerBuilder("LoadingScreen").Layer("Base", l => l.State("Hidden", null).State("FadeIn", null)).Build();

    /// <summary>Registers each scene with a root object named after it, so a test sees which scene is active.</summary>
    public static void RegisterScenes(this Runtime rt, params string[] names)
    {
        foreach (var name in names.Length > 0 ? names : GameScenes)
            rt.SceneManager.Register(name, scene => scene.Create(name + "Root"));
    }

    /// <summary>
    /// A loader on its own object, its first child the loading screen: child 0 the backdrop, child 1 the
    /// tip panel (child 0 its text, child 2's child 0 its picture), child 2 the spinner.
    /// </summary>
    public static LoadingManager AddLoadingManager(this Runtime rt, bool simpleLoading = true, SceneObject? parent = null)
    {
        var obj = rt.ActiveScene.Create("LoadingManager", parent);
        var screen = obj.AddChild("LoadingScreen");
        screen.Add(new Animator { Controller = ScreenController });
        screen.AddChild("Backdrop");
        var tip = screen.AddChild("TipPanel");
        tip.AddChild("TipText").Add(new Text());
        tip.AddChild("TipFrame");
        tip.AddChild("TipPicture").AddChild("TipImage").Add(new Image());
        screen.AddChild("Spinner");
        return obj.Add(new LoadingManager
        {
            simpleLoading = simpleLoading,
            SimpleGunSprite = SimpleGun,
            ShotGunSprite = ShotGun,
            DoubleSprite = Double,
            GrenadeSprite = Grenade,
            HumanAidSprite = HumanAid,
            FortSprite = Fort,
            JkaraSprite = Jkara,
        });
    }

    public static SceneObject Screen(this LoadingManager loader) => loader.Object.GetChild(0);

    public static bool[] ScreenChildrenShown(this LoadingManager loader)
    {
        var screen = loader.Screen();
        return [screen.GetChild(0).ActiveSelf, screen.GetChild(1).ActiveSelf, screen.GetChild(2).ActiveSelf];
    }

    public static string TipText(this LoadingManager loader) => loader.Screen().GetChild(1).GetChild(0).Get<Text>()!.Value;

    public static Sprite? TipPicture(this LoadingManager loader) => loader.Screen().GetChild(1).GetChild(2).GetChild(0).Get<Image>()!.Sprite;

    /// <summary>
    /// Runs frames until another scene is active and returns the game time from the first frame that saw
    /// <paramref name="load"/> ready to the frame of the swap.
    /// </summary>
    public static double SecondsShownOnceReady(this Runtime rt, SceneLoad load, float limit = 10f)
    {
        var before = rt.ActiveScene;
        double? readyAt = null;
        for (var t = 0f; t < limit; t += Frame)
        {
            rt.Tick(Frame);
            if (rt.ActiveScene != before) return rt.Time.NowPrecise - (readyAt ?? double.NaN);
            if (readyAt is null && load.Progress == SceneLoad.ReadyProgress) readyAt = rt.Time.NowPrecise;
        }
        throw new Xunit.Sdk.XunitException($"'{before.Name}' was still active after {limit} s");
    }
}
