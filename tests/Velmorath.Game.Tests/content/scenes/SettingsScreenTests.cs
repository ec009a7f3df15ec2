/*
 * Drives the settings screen with taps, keys and drags, and checks what it shows, what is heard or
 * set on the platform, and which keys reach the store and how often. The title tests run on
 * MenuWalk: the first opens the screen itself, the others start from SettingsOnTheTitle. The
 * battle tests run on PlayedBattle and reach the same screen through the pause panel. Values that
 * a later press would change are read into locals on the way and asserted at the end.
 */
using Velmorath.Engine;
using Velmorath.Game.Tests.Battle;
using Velmorath.Game.Tests.Frame;

namespace Velmorath.Game.Tests.Scenes;

/// <summary>The settings screen of the real content, opened from the title and from a paused battle.</summary>
public sealed class SettingsScreenTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the list of writes starts
    /// afresh. Only walks made by SettingsOnTheTitle are given this store.
    /// </summary>
    private readonly WriteCountingStore _store = new();

    /// <summary>
    /// Looked up through the manager on each read, so a walk must be running before this or Click
    /// is used.
    /// </summary>
    private static PlayerSettings Player => InterLevelManager.Instance.PlayerSettings;

    private static AudioSource Click => InterLevelManager.Instance.button;

    /// <summary>The title with its settings open, once the click of the opening press has died away.</summary>
    private MenuWalk SettingsOnTheTitle()
    {
        var walk = new MenuWalk(_store);
        walk.ArriveAt("FrontPlay");
        walk.Tap("Settings");
        walk.Run(0.5);
        Assert.True(walk.Shown("SettingsPanel"), "The settings did not open.");
        return walk;
    }

    /// <summary>
    /// Reads the stored whole number, not the live setting: a volume of 0.2 is stored as 20, a
    /// ticked box as 1 and a cleared one as 0.
    /// </summary>
    private static int Stored(MenuWalk walk, string key) => walk.Settings.GetInt(key);

    /// <summary>
    /// Asks the running audio for the group's volume, so a slider that moved without reaching the
    /// sound would be caught.
    /// </summary>
    private static float Heard(AudioGroup group) => Runtime.Current!.Audio.GroupVolume(group);

    [Fact]
    public void The_titles_settings_button_opens_the_screen_and_Esc_closes_it_but_under_the_privacy_notice_it_takes_no_press()
    {
        using var walk = new MenuWalk();
        walk.ArriveAt("FrontPlay");
        walk.Tap("Settings");
        var opened = walk.Shown("SettingsPanel");
        walk.TapKey(Key.Escape);
        var closed = !walk.Shown("SettingsPanel");

        // The settings were closed by Esc above, so the second tap on their button is a real
        // attempt to open them. The expected pair (false, true) says that the notice swallowed it
        // and stayed open itself.
        walk.Tap("Privacy");
        walk.Tap("Settings");
        var underTheNotice = (walk.Shown("SettingsPanel"), walk.Shown("PrivacyPanel"));
        walk.TapKey(Key.Escape);

        Assert.Equal((true, true, (false, true)), (opened, closed, underTheNotice));
        Assert.False(walk.Shown("PrivacyPanel"));
        Assert.Equal("FrontPlay", walk.Scene);
    }

    [Fact]
    public void The_pause_panels_settings_button_opens_the_screen_and_Esc_closes_it_before_it_resumes_the_battle()
    {
        using var battle = PlayedBattle.Start(level: 2);
        battle.Run(1);
        battle.TapKey(Key.Escape);
        battle.Tap("settingsButton");
        var opened = battle.Find("SettingsPanel").ActiveInHierarchy;

        // Esc closes one layer per press: the first takes away the settings and leaves the pause
        // panel, the second takes away the pause panel. Reading both panels between the presses is
        // what proves the order.
        battle.TapKey(Key.Escape);
        var afterFirst = (battle.Find("SettingsPanel").ActiveInHierarchy, battle.Find("PausePanel").ActiveInHierarchy);
        battle.TapKey(Key.Escape);

        Assert.True(opened);
        Assert.Equal((false, true), afterFirst);
        Assert.False(battle.Find("PausePanel").ActiveInHierarchy);
    }

    [Fact]
    public void Dragging_the_music_slider_is_heard_at_once_and_stored_once_when_let_go()
    {
        using var walk = SettingsOnTheTitle();
        var heldVolumes = new List<float>();
        // Starts at -1 so that a callback that never ran cannot pass for zero writes.
        var writesWhileHeld = -1;

        walk.Drag("MusicVolume", [0.5f, 0.3f, 0.2f], () =>
        {
            heldVolumes.Add(Heard(AudioGroup.Music));
            writesWhileHeld = _store.Writes.Count;
        });

        // Single also demands that the callback ran exactly once during the drag, with the last
        // position, 0.2, already heard.
        Assert.Equal(0.2f, heldVolumes.Single(), 2);
        Assert.Equal("20%", walk.Find("MusicVolume").FindChild("Value")!.Get<Text>()!.Value);
        Assert.Equal(0, writesWhileHeld);
        // One entry for three positions: the write belongs to letting go, not to the movement. A
        // write per position would list the key three times.
        Assert.Equal([PlayerSettings.MusicVolumeKey], _store.Writes);
        Assert.Equal(20, Stored(walk, PlayerSettings.MusicVolumeKey));
        Assert.False(Click.IsPlaying);
    }

    [Fact]
    public void Letting_go_of_the_effects_slider_plays_a_sample_at_the_new_volume()
    {
        using var walk = SettingsOnTheTitle();
        // Starts true, so the assertion below fails unless the callback ran and found the click
        // silent while the slider was held.
        var playingWhileHeld = true;

        walk.Drag("EffectsVolume", [0.9f, 0.4f], () => playingWhileHeld = Click.IsPlaying);

        Assert.False(playingWhileHeld);
        Assert.True(Click.IsPlaying);
        Assert.Equal(0.4f, Player.EffectsVolume, 2);
        Assert.Equal([PlayerSettings.EffectsVolumeKey], _store.Writes);
    }

    /// <summary>
    /// The rows rest on the starting volumes, 60 for music and 80 for effects, and on steps of ten:
    /// one right gives 70, two lefts give 40, and for effects 80 becomes 90 or 70. A change of
    /// either default shifts the expected numbers. Tab and the down arrow both move from music to
    /// effects.
    /// </summary>
    public static TheoryData<Key[], string, int, float, bool> KeySteps => new()
    {
        // Keys from the first control (music), the key stored, its value, the volume heard, whether the sample plays.
        { [Key.RightArrow], PlayerSettings.MusicVolumeKey, 70, 0.7f, false },
        { [Key.LeftArrow, Key.LeftArrow], PlayerSettings.MusicVolumeKey, 40, 0.4f, false },
        { [Key.Tab, Key.RightArrow], PlayerSettings.EffectsVolumeKey, 90, 0.9f, true },
        { [Key.DownArrow, Key.LeftArrow], PlayerSettings.EffectsVolumeKey, 70, 0.7f, true },
    };

    [Theory]
    [MemberData(nameof(KeySteps))]
    public void The_arrows_step_the_focused_slider_by_a_tenth_and_each_step_is_stored(Key[] keys, string key, int stored, float heard, bool sample)
    {
        using var walk = SettingsOnTheTitle();

        foreach (var k in keys) walk.TapKey(k);

        var group = key == PlayerSettings.MusicVolumeKey ? AudioGroup.Music : AudioGroup.Effects;
        Assert.Equal(heard, Heard(group), 3);
        Assert.Equal(stored, Stored(walk, key));
        // Counts the left and right arrows among the keys, since Tab and the down arrow move the
        // focus and store nothing. Two lefts must therefore give two writes of the same key.
        Assert.Equal(keys.Count(k => k is Key.LeftArrow or Key.RightArrow), _store.Writes.Count(w => w == key));
        Assert.Equal(sample, Click.IsPlaying);
    }

    [Fact]
    public void The_shake_choice_goes_round_full_reduced_off_by_press_or_arrow_and_a_reopened_screen_shows_it()
    {
        using var walk = SettingsOnTheTitle();
        // Finds the label again on each call, so it reads the current text before and after the
        // screen is reopened.
        string Shown() => walk.Find("ScreenShakeChoice").FindChild("Label")!.Get<Text>()!.Value;

        walk.Tap("ScreenShakeChoice");
        var pressed = (Shown(), Player.ShakeScale);
        // The press brought the pointer over the choice, so the highlight is on it already.
        walk.TapKey(Key.RightArrow);
        var stepped = (Shown(), Player.ShakeScale);
        walk.TapKey(Key.Escape);
        walk.Tap("Settings");

        Assert.Equal(("Reduced", 0.4f), pressed);
        Assert.Equal(("Off", 0f), stepped);
        Assert.Equal("Off", Shown());
        // Two entries for two changes: closing and reopening the screen must not write the choice
        // again.
        Assert.Equal([PlayerSettings.ScreenShakeKey, PlayerSettings.ScreenShakeKey], _store.Writes);
        Assert.Equal((int)PlayerSettings.Shake.Off, Stored(walk, PlayerSettings.ScreenShakeKey));
    }

    [Fact]
    public void The_full_screen_box_sets_the_platforms_full_screen_and_follows_the_window_key_back()
    {
        using var walk = SettingsOnTheTitle();
        var box = walk.Find("FullScreen").Get<Toggle>()!;

        walk.Tap("FullScreen");
        var pressed = (walk.Platform.FullScreen, box.IsOn);
        // Changes the platform directly, as the window key would, without touching the box. The
        // short run gives the screen frames in which to notice and follow.
        walk.Platform.FullScreen = false;
        walk.Run(0.1);

        Assert.Equal((true, true), pressed);
        Assert.False(box.IsOn);
        // The second entry comes from the change made outside the screen, so that one is stored
        // too, and the stored value ends at 0.
        Assert.Equal([PlayerSettings.FullScreenKey, PlayerSettings.FullScreenKey], _store.Writes);
        Assert.Equal(0, Stored(walk, PlayerSettings.FullScreenKey));
    }

    [Fact]
    public void Enter_on_the_key_hints_box_hides_every_key_hint_at_once_and_stores_it()
    {
        using var walk = SettingsOnTheTitle();
        var hint = walk.Find("SettingsPanel").FindChild("CloseButton")!.FindChild("KeyHint")!;
        var shownBefore = hint.ActiveSelf;

        // Four Tabs carry the focus from the music slider to the key hints box, and Enter presses
        // it. A control added or moved before that box changes the number of Tabs needed.
        foreach (var k in new[] { Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Enter }) walk.TapKey(k);
        walk.Run(0.1);

        Assert.True(shownBefore);
        Assert.False(hint.ActiveSelf);
        Assert.Equal([PlayerSettings.KeyHintsKey], _store.Writes);
        Assert.Equal(0, Stored(walk, PlayerSettings.KeyHintsKey));
    }

    [Fact]
    public void The_ads_box_is_ticked_on_a_fresh_install_and_a_press_stores_them_off_which_a_reopened_screen_shows()
    {
        using var walk = SettingsOnTheTitle();
        var box = walk.Find("Ads").Get<Toggle>()!;
        var fresh = (box.IsOn, PlayerSettings.AdsStored(walk.Settings));

        walk.Tap("Ads");
        walk.TapKey(Key.Escape);
        walk.Tap("Settings");
        walk.Run(0.1);

        Assert.Equal((true, true), fresh);
        // A single entry shows that the press alone wrote the key; opening the screen, on a fresh
        // install or again later, stores nothing.
        Assert.Equal([PlayerSettings.AdsKey], _store.Writes);
        Assert.Equal((false, false, 0), (box.IsOn, PlayerSettings.AdsStored(walk.Settings), Stored(walk, PlayerSettings.AdsKey)));
    }

    [Fact]
    public void The_ads_row_lies_below_the_key_list_s_button_and_clear_of_Close()
    {
        using var walk = SettingsOnTheTitle();
        Rect At(string name) => walk.Find(name).Get<RectTransform>()!.GetCanvasRect();
        var close = walk.Find("SettingsCard").FindChild("CloseButton")!.Get<RectTransform>()!.GetCanvasRect();
        var (keys, ads) = (At("KeysButton"), At("Ads"));
        // A few pixels of parchment between them, so the rows read apart.
        bool Apart(Rect a, Rect b) => !(a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax + 4f && b.Y < a.YMax + 4f);

        Assert.True(Apart(keys, ads) && Apart(ads, close), $"Ads {ads} meets Change {keys} or Close {close}.");
    }

    /// <summary>
    /// Gives the sprite keys in a fixed order, soldier, fort, wave, which the plain list in the
    /// test below relies on.
    /// </summary>
    private static string[] FillSprites(PlayedBattle battle) =>
        new[] { "PlayerHealthBar", "FortHealthBar", "EnemyWave" }.Select(bar => battle.Find(bar).FindChild("Fill")!.Get<Image>()!.Sprite!.Key).ToArray();

    [Fact]
    public void Colour_safe_bars_give_the_soldiers_the_forts_and_the_waves_bar_a_pattern_each_and_turning_them_off_over_the_pause_is_seen_at_once()
    {
        // The setting is stored before the battle starts, so the first reading shows the bars as
        // built with patterns, not switched to them.
        using var battle = PlayedBattle.StartWith(2, (PlayerSettings.ColourSafeBarsKey, 1));
        battle.Run(0.5);
        var patterned = FillSprites(battle);

        battle.TapKey(Key.Escape);
        battle.Tap("settingsButton");
        battle.Tap("ColourSafeBars");
        var plain = FillSprites(battle);

        // With patterns on, the three bars must differ from one another and share no sprite with
        // the plain set, in which soldier and fort use the same fill.
        Assert.Equal(3, patterned.Distinct().Count());
        Assert.Empty(patterned.Intersect(plain));
        Assert.Equal(["ui/battle/bar-fill", "ui/battle/bar-fill", "ui/battle/wave-fill"], plain);
        Assert.Equal(0, battle.Settings.GetInt(PlayerSettings.ColourSafeBarsKey));
    }

    [Fact]
    public void A_battle_started_with_key_hints_off_shows_none_and_turning_them_on_shows_them_all()
    {
        using var battle = PlayedBattle.StartWith(2, (PlayerSettings.KeyHintsKey, 0));
        battle.Run(0.5);
        // The hints of the controls on screen; those of hidden panels follow when their panel shows.
        var hints = AllNamed(battle.Find("Canvas"), "KeyHint").Where(h => h.Transform.Parent!.Object.ActiveInHierarchy).ToList();
        // The list was fixed before the pause, so the same hints are counted now and checked again
        // after the switch, without those the pause and settings panels bring in.
        var shownWhenOff = hints.Count(h => h.ActiveSelf);

        battle.TapKey(Key.Escape);
        battle.Tap("settingsButton");
        battle.Tap("KeyHints");

        // Without this an empty list would pass both checks that follow.
        Assert.NotEmpty(hints);
        Assert.Equal(0, shownWhenOff);
        Assert.All(hints, h => Assert.True(h.ActiveSelf, h.Transform.Parent!.Object.Name));
    }

    /// <summary>
    /// Walks the tree depth first and yields matches below the root, not the root itself. It goes
    /// on searching beneath a match, and it finds switched-off objects too, which the hints test
    /// needs.
    /// </summary>
    private static IEnumerable<SceneObject> AllNamed(SceneObject root, string name)
    {
        foreach (var child in root.Transform.Children.Select(c => c.Object))
        {
            if (child.Name == name) yield return child;
            foreach (var found in AllNamed(child, name)) yield return found;
        }
    }
}
