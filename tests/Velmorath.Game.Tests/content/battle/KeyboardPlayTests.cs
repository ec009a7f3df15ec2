/*
 * Plays level 2 border battles through key presses and compares what shows on screen with what
 * taps on the same controls give. Each test starts a battle of its own, reads the controls, labels
 * and stored items back through the helpers at the end, and disposes the battle when it finishes.
 * The key bindings and the current level come from the shared InterLevelManager.Instance, so they
 * are read only once a battle has been started.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Battle;

/// <summary>A border battle of the real content played with the keyboard instead of taps on the controls.</summary>
public sealed class KeyboardPlayTests
{
    /// <summary>Past the start of the battle, when the weapon bar has been reset to the simple gun.</summary>
    private const double Settled = 1.0;

    /// <summary>
    /// Serves both as the rows of the hint test and as the whole list that the battle's bindings
    /// must equal, so a control added to the battle's key bindings needs a row here too.
    /// </summary>
    public static TheoryData<Key, string, string> KeyMap => new()
    {
        { Key.Alpha1, "SimpleGunButton", "1" },
        { Key.Alpha2, "ShotGunButton", "2" },
        { Key.Alpha3, "DoubleGunButton", "3" },
        { Key.Alpha4, "GrenadeButton", "4" },
        { Key.Q, "HumanAid", "Q" },
        { Key.E, "FortAid", "E" },
        { Key.Space, "Jkara", "Space" },
    };

    [Fact]
    public void Every_control_of_the_battle_has_one_key_of_its_own()
    {
        using var battle = PlayedBattle.Start(level: 2);
        var bindings = battle.Find("Buttons").Get<KeyButtons>()!.bindings;

        // Both sides are sorted by key, so the order of the bindings does not matter, but a
        // missing, extra or doubled binding fails. The rows come back untyped, hence the casts.
        Assert.Equal(
            KeyMap.Select(row => ((Key)row[0], (string)row[1])).OrderBy(b => b.Item1),
            bindings.Select(b => (Chosen(b.Action), b.Control.Object.Name)).OrderBy(b => b.Item1));
    }

    [Theory]
    [MemberData(nameof(KeyMap))]
    public void Each_control_shows_its_key_in_a_corner_clear_of_its_count(Key key, string control, string hint)
    {
        using var battle = PlayedBattle.Start(level: 2);
        var button = battle.Find(control);
        var label = button.FindChild("KeyHint")!;

        // Single throws unless exactly one binding answers to the key, so a shared key fails here
        // as well.
        Assert.Same(button, battle.Find("Buttons").Get<KeyButtons>()!.bindings.Single(b => Chosen(b.Action) == key).Control.Object);
        Assert.Equal(hint, label.Get<Text>()!.Value);
        Assert.True(label.ActiveInHierarchy);
        // A control without a "Text" child has no count to cover and skips this check.
        if (button.FindChild("Text") is { } count)
            Assert.False(Overlap(label.Get<RectTransform>()!.GetCanvasRect(), count.Get<RectTransform>()!.GetCanvasRect()), "The key hint covers the count.");
    }

    [Theory]
    [InlineData("SimpleGunButton", "LB", "1")]
    [InlineData("GrenadeButton", "Y", "4")]
    [InlineData("HumanAid", "LT", "Q")]
    [InlineData("FortAid", "Back", "E")]
    [InlineData("Jkara", "RS", "Space")]
    [InlineData("PauseButton", "B", "Esc")]
    public void Once_a_pad_is_used_the_hints_name_its_buttons_and_a_key_pressed_brings_the_keys_back(string control, string pad, string key)
    {
        using var battle = PlayedBattle.Start(level: 2);
        var label = battle.Find(control).FindChild("KeyHint")!.Get<Text>()!;
        battle.Run(Settled);

        // The switch is set on the scripted devices with no button pressed. A frame runs after
        // each change before the label is read, and the pad's text is kept aside because the same
        // label is about to change back.
        battle.Devices.UsingPad = true;
        battle.Run(PlayedBattle.Frame);
        var onPad = label.Value;
        battle.Devices.UsingPad = false;
        battle.Run(PlayedBattle.Frame);

        Assert.Equal((pad, key), (onPad, label.Value));
    }

    [Theory]
    [InlineData(Key.Alpha2, GunType.shotGun, "ShotGunButton")]
    [InlineData(Key.Alpha3, GunType.doubleGun, "DoubleGunButton")]
    [InlineData(Key.Alpha4, GunType.grenade, "GrenadeButton")]
    public void A_number_key_picks_its_weapon_and_1_goes_back_to_the_simple_gun(Key key, GunType gun, string control)
    {
        using var battle = PlayedBattle.Start(level: 2, Equipped());
        battle.Run(Settled);

        battle.TapKey(key);
        // The weapon and its glow are read before the next key puts the simple gun back.
        var picked = Gun(battle);
        var glowing = battle.Find(control).FindChild("Selected")!.ActiveSelf;
        battle.TapKey(Key.Alpha1);

        Assert.Equal((gun, true), (picked, glowing));
        Assert.Equal(GunType.gun, Gun(battle));
    }

    [Theory]
    [InlineData(Key.Alpha2, "ShotGunButton", false)]
    [InlineData(Key.Alpha3, "DoubleGunButton", false)]
    [InlineData(Key.Alpha4, "GrenadeButton", false)]
    [InlineData(Key.Q, "HumanAid", false)]
    [InlineData(Key.E, "FortAid", false)]
    [InlineData(Key.Space, "Jkara", false)]
    [InlineData(Key.Alpha3, "DoubleGunButton", true)]
    [InlineData(Key.Q, "HumanAid", true)]
    [InlineData(Key.E, "FortAid", true)]
    [InlineData(Key.Space, "Jkara", true)]
    public void A_key_does_what_a_press_on_its_control_does_locked_or_open(Key key, string control, bool open)
    {
        // The press and the key each get a fresh battle with the same level, seed and newly made
        // settings, so an item spent in one is not missing in the other. Tap and TapKey both run
        // two frames here, so the two snapshots are taken at the same moment of the battle.
        string Played(Action<PlayedBattle> play)
        {
            using var battle = PlayedBattle.Start(level: 2, open ? Equipped() : null);
            battle.Run(Settled);
            play(battle);
            return Seen(battle);
        }

        var pressed = Played(b => b.Tap(control));
        var keyed = Played(b => b.TapKey(key));

        Assert.Equal(pressed, keyed);
    }

    [Fact]
    public void After_a_victory_Enter_presses_the_marked_Next_level()
    {
        using var battle = PlayedBattle.Start(level: 2);
        Assert.True(battle.WinTheBattle(), "The battle did not end.");
        battle.Run(PlayedBattle.Frame * 2);

        AssertMarked(battle, "nextLevelButton");
        battle.TapKey(Key.Enter);

        Assert.True(battle.RunUntil(() => !battle.PanelShown, maxSeconds: 10), "The next level did not open.");
        Assert.Equal(3, InterLevelManager.Instance.CurrentLevel);
    }

    [Fact]
    public void After_a_defeat_Enter_presses_the_marked_Retry_and_Tab_moves_the_mark_past_the_disabled_Next_level()
    {
        using var battle = PlayedBattle.Start(level: 2);
        // Nobody touches the screen, so the battle runs to its end without the player's shots.
        Assert.True(battle.RunUntil(() => battle.PanelShown, maxSeconds: 120), "The battle did not end.");
        battle.Run(PlayedBattle.Frame * 2);

        AssertMarked(battle, "reloadButton");
        // "Menu", "Exit", "Report" and round to "Retry", past the shut "Next level".
        battle.TapKey(Key.Tab);
        battle.TapKey(Key.Tab);
        battle.TapKey(Key.Tab);
        // Checking after the third press and again after the fourth catches a stop on "Next level"
        // wherever it falls in the round: before "Report" it would upset this check, after it the
        // next one.
        AssertMarked(battle, "reportButton");
        battle.TapKey(Key.Tab);
        AssertMarked(battle, "reloadButton");
        battle.TapKey(Key.Enter);

        Assert.True(battle.RunUntil(() => !battle.PanelShown, maxSeconds: 10), "The level was not started again.");
        Assert.Equal(2, InterLevelManager.Instance.CurrentLevel);
    }

    /// <summary>A player with every weapon and aid open and stocked, the war cry too.</summary>
    internal static IStoredSettings Equipped()
    {
        // An item takes one key that opens it (level 1) and, except for the war cry, another that
        // counts it (3 in stock): "HumanAidLevel" opens the aid, "HumanAid" is how many are left.
        var settings = PlayedBattle.OpenedUpTo(2);
        foreach (var key in new[] { "ShotGunLevel", "DoubleGunLevel", "GrenadeLevel", "HumanAidLevel", "FortAidLevel", "JkaraLevel" }) settings.SetInt(key, 1);
        foreach (var key in new[] { "ShotGunAmmo", "DoubleGunAmmo", "GrenadeAmmo", "HumanAid", "FortAid" }) settings.SetInt(key, 3);
        return settings;
    }

    /// <summary>
    /// A binding of the battle names only an action; the key for it is looked up in the player's
    /// settings.
    /// </summary>
    private static Key Chosen(ControlAction action) => InterLevelManager.Instance.PlayerSettings.Bindings[action];

    private static GunType Gun(PlayedBattle battle) => battle.Find("Manager").Get<UIManager>()!.gun;

    /// <summary>What the player sees and keeps: the weapon, the banners, the bars, the click's sound and the stored items.</summary>
    private static string Seen(PlayedBattle battle)
    {
        // The counts are included so that an item used up by one way of playing and not by the
        // other shows as a difference, such as "HumanAid=2" against "HumanAid=3".
        var stored = new[] { "ShotGunAmmo", "DoubleGunAmmo", "GrenadeAmmo", "HumanAid", "FortAid", "JkaraLevel" }
            .Select(key => $"{key}={battle.Settings.GetInt(key)}");
        return $"{Gun(battle)}; [{string.Join(", ", battle.NoticesShown)}]; {battle.BarText(h => h.playerHealth)}/{battle.BarText(h => h.fortHealth)}; " +
               $"click {InterLevelManager.Instance.button.IsPlaying}; {string.Join(" ", stored)}";
    }

    private static void AssertMarked(PlayedBattle battle, string button)
    {
        // The focus and the drawn mark are checked apart, since the mark could lag behind or sit
        // on another button. With nothing focused the name is null and the comparison fails.
        Assert.Equal(button, battle.Find("EndLevelPanel").Get<PanelFocus>()!.Focused?.Object.Name);
        var mark = battle.Find("EndLevelPanel").FindChild("FocusMark")!;
        Assert.True(mark.ActiveInHierarchy, "No focus mark is shown.");
        var marked = battle.Find(button).Get<RectTransform>()!.GetCanvasRect();
        Assert.True(mark.Get<RectTransform>()!.GetCanvasRect().Contains(marked.Center), $"The focus mark is not on {button}.");
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one ending
    /// at x = 10 and one starting at 10 are clear of each other.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
