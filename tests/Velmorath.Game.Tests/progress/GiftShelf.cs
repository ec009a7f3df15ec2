using Velmorath.Engine;
using Velmorath.Game.Tests.Loading;
using static Velmorath.Game.Frame.InterLevelManager;

namespace Velmorath.Game.Tests.Progress;

/// <summary>
/// What the gifts work with after a battle: the inventory with its item buttons, the gift manager beside
/// the advertisement facade, the loader whose tip pictures the gifts borrow, and the gift panel.
/// </summary>
internal sealed class GiftShelf
{
    /// <summary>Every stock a gift can add to.</summary>
    public static readonly string[] Stocks = ["ShotGunAmmo", "DoubleGunAmmo", "GrenadeAmmo", "HumanAid", "FortAid"];

    public static readonly Sprite ShotGun = new("gift-shotgun", Vec2.One);
    public static readonly Sprite Double = new("gift-double-gun", Vec2.One);

    public readonly Runtime Rt;
    public readonly GiftManager Gifts;
    public readonly GiftsTally Tally;
    public readonly SceneObject Panel;

    public GiftShelf(LevelType type = LevelType.BorderLevel, int level = 4, params (string Key, int Value)[] stored)
    {
        Rt = GameWorld.New(type, level);
        foreach (var (key, value) in stored) Rt.Settings.SetInt(key, value);
        var manager = Rt.ActiveScene.Create("Manager");
        foreach (var name in BattleScene.ItemButtons)
        {
            var button = manager.AddChild(name);
            button.Add(new Animator());
            button.Add(new UIButton());
            button.AddChild("Text").Add(new Text());
        }
        // Never started: only its stored values and buttons are at work here.
        manager.Add(new InventoryManager { Enabled = false });
        Gifts = manager.Add(new GiftManager());
        manager.Add(new AdManager());
        manager.Add(new AdMediationManager());
        Rt.AddLoadingManager(parent: manager);

        Panel = Rt.ActiveScene.Create("GiftPanel");
        Tally = Panel.Add(new GiftsTally
        {
            gift1Image = Panel.AddChild("Gift1").Add(new Image()),
            gift1Text = Panel.AddChild("Gift1Text").Add(new Text()),
            gift2Image = Panel.AddChild("Gift2").Add(new Image()),
            gift2Text = Panel.AddChild("Gift2Text").Add(new Text()),
            ShotGunSprite = ShotGun,
            DoubleSprite = Double,
        });
        // The advertising service is asked to start on the first frame and answers on the next.
        Tick();
        Tick();
    }

    /// <summary>One frame: what the advertising service answered reaches the game.</summary>
    public void Tick() => Rt.Tick(SceneChain.Frame);

    public Dictionary<string, int> Stored() => Stocks.ToDictionary(k => k, k => Rt.Settings.GetInt(k));

    /// <summary>What one <see cref="GiftsTally.ShowGifts"/> added, by stock; stocks left alone are not listed.</summary>
    public Dictionary<string, int> Granted()
    {
        var before = Stored();
        Tally.ShowGifts();
        return Stored().Where(s => s.Value != before[s.Key]).ToDictionary(s => s.Key, s => s.Value - before[s.Key]);
    }

}
