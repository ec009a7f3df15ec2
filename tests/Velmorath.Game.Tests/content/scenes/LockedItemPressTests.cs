using Velmorath.Content;
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Scenes;

/// <summary>Presses on the real "BorderLevel" item buttons of a new player, whose every item but the simple gun is locked.</summary>
public sealed class LockedItemPressTests : IDisposable
{
    private readonly GameHost _host;

    public LockedItemPressTests()
    {
        _host = new GameHost(scenes => ContentScenes.Register(scenes, FixtureCast.Create()));
        _host.Runtime.MakeCurrent();
        _host.Load(ContentScenes.BorderLevel);
        // Past the inventory's start and its toggle refresh.
        _host.RunFor(1.0);
    }

    public void Dispose() => _host.Dispose();

    public static TheoryData<string, bool> Presses()
    {
        var data = new TheoryData<string, bool>();
        foreach (var name in new[] { "ShotGunButton", "DoubleGunButton", "GrenadeButton", "HumanAid", "FortAid", "Jkara" })
        {
            data.Add(name, false);
            data.Add(name, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_on_a_locked_item_shakes_its_lock_and_plays_the_locked_sound_and_does_nothing_else(string name, bool byClick)
    {
        var button = Find(name);
        var notice = NoticeBar.Instance.noticeText[0].Value;

        Press(button, byClick);

        Assert.Equal(UIButton.LockShake, button.Get<Animator>()!.GetCurrentState(1).Name);
        var sound = button.Get<AudioSource>()!;
        Assert.True(sound.IsPlaying);
        Assert.Same(SoundBank.Locked, sound.Clip);
        // What the press may not do: select a weapon, spend or show anything.
        Assert.Equal(GunType.gun, UIManager.Instance.gun);
        Assert.Equal("SimpleGunButton", UIManager.Instance.toggleGrop.ActiveToggle?.Object.Name);
        Assert.Equal(notice, NoticeBar.Instance.noticeText[0].Value);

        // The lock settles back where it hangs.
        var lockRect = button.FindChild("Lock")!.Get<RectTransform>()!;
        Assert.NotEqual(0f, lockRect.AnchoredPosition.X);
        _host.RunFor(0.5);
        Assert.Equal("Still", button.Get<Animator>()!.GetCurrentState(1).Name);
        Assert.Equal(0f, lockRect.AnchoredPosition.X);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_on_an_open_weapon_selects_it_without_shake_or_locked_sound(bool byClick)
    {
        InventoryManager.Instance.ShotGunLevel = 1;
        var button = Find("ShotGunButton");

        Press(button, byClick);
        _host.Step(2);

        Assert.Equal("Still", button.Get<Animator>()!.GetCurrentState(1).Name);
        Assert.False(button.Get<AudioSource>()!.IsPlaying);
        Assert.Equal(GunType.shotGun, UIManager.Instance.gun);
    }

    /// <summary>A tap on the button's middle, or its press by code as a key would make it.</summary>
    private void Press(SceneObject button, bool byClick)
    {
        if (byClick)
        {
            if (button.Get<Toggle>() is { } toggle) toggle.Click();
            else button.Get<Button>()!.Click();
            _host.Step();
            return;
        }
        var canvas = Find("Canvas").Get<Canvas>()!;
        var rect = canvas.CanvasToScreen(button.Get<RectTransform>()!.GetCanvasRect());
        _host.Touch(rect.Center);
        _host.Step();
        _host.Release();
        _host.Step();
    }

    private SceneObject Find(string name) => _host.Find(name) ?? throw new Xunit.Sdk.XunitException($"The scene has no '{name}'.");
}
