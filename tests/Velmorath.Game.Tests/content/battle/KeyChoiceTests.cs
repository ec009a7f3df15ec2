using Velmorath.Engine;

namespace Velmorath.Game.Tests.Battle;

/// <summary>Keys changed in the settings screen of a paused battle, and the battle played with them.</summary>
public sealed class KeyChoiceTests
{
    private const string AidRefused = "Soldier Health Full!";

    /// <summary>Pauses with Esc and opens the settings' key list from the pause panel.</summary>
    private static void OpenKeyList(PlayedBattle b)
    {
        b.TapKey(Key.Escape);
        b.Tap("settingsButton");
        b.Tap("KeysButton");
    }

    /// <summary>Presses the action's plank in the key list, then the key.</summary>
    private static string Choose(PlayedBattle b, ControlAction action, Key key)
    {
        b.Tap("Key" + action);
        b.TapKey(key);
        return b.PanelText("KeysMessage");
    }

    [Fact]
    public void The_soldiers_aid_given_Z_is_used_by_Z_and_no_longer_by_Q_and_its_hint_says_Z()
    {
        using var b = PlayedBattle.Start(level: 2, KeyboardPlayTests.Equipped());
        b.Run(1);
        OpenKeyList(b);

        var said = Choose(b, ControlAction.HumanAid, Key.Z);
        var listed = b.Find("KeyHumanAid").FindChild("Label")!.Get<Text>()!.Value;
        b.TapKey(Key.Escape);
        b.TapKey(Key.Escape);
        // Past the battle's opening line, which would crowd out a notice.
        b.Run(3);
        b.TapKey(Key.Q);
        var byQ = b.NoticeShowing(AidRefused);
        b.TapKey(Key.Z);

        Assert.Equal(("Soldier's aid: Z", "Z"), (said, listed));
        Assert.False(byQ, "Q still uses the soldier's aid.");
        b.AssertNotice(AidRefused);
        Assert.Equal("Z", b.Find("HumanAid").FindChild("KeyHint")!.Get<Text>()!.Value);
    }

    public static TheoryData<ControlAction, Key, string, Key> Refusals => new()
    {
        // the action, the key pressed for it, what the screen says, the action's key after
        { ControlAction.FortAid, Key.Q, "Q is taken by Soldier's aid", Key.E },
        { ControlAction.Fire, Key.Alpha1, "1 is taken by Simple gun", Key.F },
        { ControlAction.AimUp, Key.Enter, "Enter is kept for menus and the window", Key.W },
        { ControlAction.Jkara, Key.UpArrow, "Up is kept for menus and the window", Key.Space },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_key_that_does_another_action_or_a_menus_work_is_refused_and_the_screen_says_so(ControlAction action, Key key, string said, Key after)
    {
        using var b = PlayedBattle.Start(level: 2);
        b.Run(1);
        OpenKeyList(b);

        var message = Choose(b, action, key);

        Assert.Equal((said, after), (message, InterLevelManager.Instance.PlayerSettings.Bindings[action]));
        Assert.Equal(KeyBindings.Name(after), b.Find("Key" + action).FindChild("Label")!.Get<Text>()!.Value);
    }
}
