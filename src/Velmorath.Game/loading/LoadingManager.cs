using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>
/// The loader of the menu and battle scenes: one load request per scene, a loading screen with a random
/// tip, and level choices turned into scene names through the level context.
/// </summary>
public sealed class LoadingManager : Behaviour
{
    private static LoadingManager? instance;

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

    public static LoadingManager Instance => instance ?? throw new InvalidOperationException("No LoadingManager has been created.");

    public void loadLevel(string name)
    {
    }

    public void loadCurrentLevel(int level)
    {
    }

    public void loadNewLevel(int levelCode)
    {
    }

    public void loadButtonsLevel()
    {
    }

    public void setSimpleLoading(bool value) => simpleLoading = value;

    protected override void Awake()
    {
        instance = this;
    }
}
