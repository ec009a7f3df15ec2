using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Frame;

namespace Velmorath.Game.Loading;

/// <summary>
/// The loader of the menu and battle scenes: one load request per scene, a loading screen with a random
/// tip, and level choices turned into scene names through the level context.
/// </summary>
public sealed class LoadingManager : Behaviour
{
    public Sprite? SimpleGunSprite;
    public Sprite? ShotGunSprite;
    public Sprite? DoubleSprite;
    public Sprite? GrenadeSprite;
    public Sprite? HumanAidSprite;
    public Sprite? FortSprite;
    public Sprite? JkaraSprite;

    /// <summary>The loading screen: the first child of the manager's object.</summary>
    internal SceneObject loadingObject = null!;

    internal string levelName = "";

    internal SceneLoad? asyncLoadLevel;

    /// <summary>A plain loading screen without a tip, and a short wait before the new scene takes over.</summary>
    public bool simpleLoading = true;

    /// <summary>A load was requested in this scene; later requests are ignored.</summary>
    internal bool clicked;

    public static LoadingManager Instance => ManagerSlot.Get<LoadingManager>();

    public void loadLevel(string name)
    {
        // Double taps and a second button load once: the next scene brings its own loader.
        if (clicked) return;
        clicked = true;
        levelName = name;
        showLoadingScreen();
        asyncLoadLevel = HeldLoad.Start(SceneManager, levelName);
        StartRoutine(HeldLoad.Poll(asyncLoadLevel, askForActivation));
    }

    public void loadCurrentLevel(int level)
    {
        // Written before the request is checked: a later press still changes what the loading scene reads.
        Context.CurrentLevel = level;
        loadLevel(Context.getLevelName());
    }

    public void loadNewLevel(int levelCode)
    {
        var context = Context;
        context.CurrentLevelType = InterLevelManager.TypeOfCode(levelCode) ?? context.CurrentLevelType;
        context.CurrentLevelCode = levelCode;
        context.CurrentLevel = 1;
        loadLevel(SceneNames.Buttons);
    }

    public void loadButtonsLevel()
    {
        simpleLoading = true;
        loadLevel(SceneNames.Buttons);
    }

    public void setSimpleLoading(bool value) => simpleLoading = value;

    protected override void Awake()
    {
        ManagerSlot.Hold(this);
        loadingObject = Object.GetChild(0);
        for (var i = 0; i < loadingObject.ChildCount; i++) loadingObject.GetChild(i).SetActive(false);
    }

    private static InterLevelManager Context => InterLevelManager.Instance;

    private void showLoadingScreen()
    {
        loadingObject.SetActive(true);
        loadingObject.Get<Animator>()?.Play("FadeIn");
        loadingObject.GetChild(0).SetActive(true);
        loadingObject.GetChild(2).SetActive(true);
        var tipPanel = loadingObject.GetChild(1);
        tipPanel.SetActive(!simpleLoading);
        if (simpleLoading) return;
        var (text, picture) = drawTip();
        tipPanel.GetChild(2).GetChild(0).Get<Image>()!.Sprite = picture;
        tipPanel.GetChild(0).Get<Text>()!.Value = text;
    }

    private (string Text, Sprite? Picture) drawTip() => Rand.Range(1, 11) switch
    {
        1 => ("Simple Gun has unlimited Ammo but is less powerful", SimpleGunSprite),
        2 => ("Double Gun is effective in long range", DoubleSprite),
        3 => ("Shot gun is effective in short range", ShotGunSprite),
        4 => ("Use Grenade to kill multiple enemies", GrenadeSprite),
        5 => ("Use FirstAid to reboost Player health", HumanAidSprite),
        6 => ("Use FortAid for fort repairs", FortSprite),
        7 => ("Jkara makes you and your soldiers powerful", JkaraSprite),
        _ => ("Collect Ammo for the 10000 level", JkaraSprite),
    };

    // Asked again on every frame the load waits, so the first request to fall due lets it in: the
    // screen stays 0.2 s, or 3 s when there is a tip to read.
    private void askForActivation() => Invoke(loadScene, simpleLoading ? 0.2f : 3f);

    private void loadScene() => asyncLoadLevel!.AllowActivation = true;
}
