/*
 * Checks the player's settings from default to stored value to the next run. Launch starts a run
 * over the one store of the test, so a second Launch plays the part of restarting the game, and
 * the store's list of writes shows which keys were saved and how often. Volumes are heard as they
 * are set but saved only by KeepVolumes, while the other settings are saved by their setters. The
 * last test scans the program's source to keep the settings' keys apart from the other stored
 * keys.
 */
using System.Text.RegularExpressions;
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Frame;

public sealed class PlayerSettingsTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case begins with its own
    /// store, while launches within a case share it.
    /// </summary>
    private readonly WriteCountingStore _store = new();

    /// <summary>A run of the game over the store: its level context reads the settings as it is made.</summary>
    private (Runtime Rt, PlayerSettings Settings) Launch()
    {
        // The run must be made before Instance is read, because Instance gives the level context
        // of the current run.
        var rt = GameWorld.New(settings: _store);
        return (rt, InterLevelManager.Instance.PlayerSettings);
    }

    private static bool PlatformFullScreen(Runtime rt) => rt.Services.Platform.FullScreen;

    [Fact]
    public void A_fresh_install_plays_music_at_0_6_and_effects_at_0_8_windowed_with_full_shake_key_hints_and_plain_bars_and_writes_nothing()
    {
        var (rt, settings) = Launch();

        Assert.Equal((0.6f, 0.8f), (rt.Audio.GroupVolume(AudioGroup.Music), rt.Audio.GroupVolume(AudioGroup.Effects)));
        Assert.Equal((0.6f, 0.8f), (settings.MusicVolume, settings.EffectsVolume));
        Assert.False(PlatformFullScreen(rt));
        Assert.Equal((PlayerSettings.Shake.Full, 1f), (settings.ScreenShake, settings.ShakeScale));
        Assert.True(settings.KeyHints);
        Assert.False(settings.ColourSafeBars);
        Assert.Empty(_store.Writes);
    }

    /// <summary>
    /// Each row holds a name, the change, the key it must write, how to read the value back, and
    /// the value expected. The value is boxed, so its type must match what is read: 0.25f, not
    /// 0.25. The shake rows read ShakeScale, which shows that the stored choice also gives the
    /// right factor.
    /// </summary>
    public static TheoryData<string, Action<PlayerSettings>, string, Func<PlayerSettings, object>, object> Changes => new()
    {
        { "music", s => { s.MusicVolume = 0.25f; s.KeepVolumes(); }, PlayerSettings.MusicVolumeKey, s => s.MusicVolume, 0.25f },
        { "effects", s => { s.EffectsVolume = 0.3f; s.KeepVolumes(); }, PlayerSettings.EffectsVolumeKey, s => s.EffectsVolume, 0.3f },
        { "full screen", s => s.FullScreen = true, PlayerSettings.FullScreenKey, s => s.FullScreen, true },
        { "reduced shake", s => s.ScreenShake = PlayerSettings.Shake.Reduced, PlayerSettings.ScreenShakeKey, s => s.ShakeScale, 0.4f },
        { "no shake", s => s.ScreenShake = PlayerSettings.Shake.Off, PlayerSettings.ScreenShakeKey, s => s.ShakeScale, 0f },
        { "no key hints", s => s.KeyHints = false, PlayerSettings.KeyHintsKey, s => s.KeyHints, false },
        { "colour-safe bars", s => s.ColourSafeBars = true, PlayerSettings.ColourSafeBarsKey, s => s.ColourSafeBars, true },
        { "key of the soldier's aid", s => s.Bindings.Bind(ControlAction.HumanAid, Key.Z), KeyBindings.StoredKeyPrefix + "HumanAid", s => s.Bindings[ControlAction.HumanAid], Key.Z },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_is_stored_once_under_its_own_key_and_the_next_run_starts_with_it(
        string what, Action<PlayerSettings> change, string key, Func<PlayerSettings, object> read, object expected)
    {
        var (_, settings) = Launch();

        change(settings);
        // Making the same change again must add no write.
        change(settings);
        var (rt, next) = Launch();

        // The store saw both launches and both changes, so a single entry also shows that starting
        // a run writes nothing.
        Assert.Equal([key], _store.Writes);
        Assert.Equal(expected, read(next));
        // Only the full screen row is checked against the platform; for the others the first half
        // is already true.
        Assert.True(what != "full screen" || PlatformFullScreen(rt), "The next run does not start in full screen.");
    }

    [Fact]
    public void A_volume_is_heard_at_once_while_it_is_dragged_and_stored_once_when_it_is_let_go()
    {
        var (rt, settings) = Launch();

        // Float rounding decides whether the last step lands near 0.15 or near 0.1, so the asserts
        // compare with the setting itself and not with a fixed number.
        for (var v = 0.5f; v > 0.1f; v -= 0.05f) settings.MusicVolume = v;
        var heard = rt.Audio.GroupVolume(AudioGroup.Music);
        var writesWhileDragged = _store.Writes.Count;
        settings.KeepVolumes();

        Assert.Equal(settings.MusicVolume, heard);
        Assert.Equal(0, writesWhileDragged);
        Assert.Equal([PlayerSettings.MusicVolumeKey], _store.Writes);
        // A volume is stored as a whole percentage, so 0.25 is kept as 25.
        Assert.Equal((int)MathF.Round(settings.MusicVolume * 100), _store.GetInt(PlayerSettings.MusicVolumeKey));
    }

    [Fact]
    public void Full_screen_changed_by_the_window_key_is_stored_once_at_the_end_of_the_frame()
    {
        var (rt, _) = Launch();

        // The platform is changed directly, past the settings; the second tick shows that an
        // unchanged state is not written again.
        rt.Services.Platform.FullScreen = true;
        rt.Tick(0.02f);
        rt.Tick(0.02f);

        Assert.Equal([PlayerSettings.FullScreenKey], _store.Writes);
        Assert.Equal(1, _store.GetInt(PlayerSettings.FullScreenKey));
    }

    [Fact]
    public void A_stored_shake_that_is_no_choice_reads_as_full()
    {
        // The value has to be in the store before Launch, since the settings are read as the run
        // is made.
        _store.SetInt(PlayerSettings.ScreenShakeKey, 7);

        Assert.Equal(PlayerSettings.Shake.Full, Launch().Settings.ScreenShake);
    }

    [Fact]
    public void The_menu_music_plays_in_the_music_group_and_the_button_click_in_the_effects_group()
    {
        GameWorld.New(withMenuSounds: true);
        var context = InterLevelManager.Instance;

        Assert.Equal((AudioGroup.Music, AudioGroup.Effects), (context.music.Group, context.button.Group));
    }

    [Fact]
    public void No_key_of_the_settings_is_a_key_the_game_stores_anything_else_under()
    {
        var gameKeys = GameStoredKeys();

        // Two known keys prove that the scan found something; with an empty set the Intersect
        // check below would pass without testing anything.
        Assert.Contains("BorderLevel", gameKeys);
        Assert.Contains("RatingDone", gameKeys);
        Assert.Equal(PlayerSettings.Keys.Count, PlayerSettings.Keys.Distinct().Count());
        Assert.Empty(PlayerSettings.Keys.Intersect(gameKeys));
        Assert.All(PlayerSettings.Keys, k => Assert.StartsWith("Settings.", k));
    }

    /// <summary>Every key named in a read or write of the stored settings anywhere in the program's code, but for the settings' own.</summary>
    private static HashSet<string> GameStoredKeys()
    {
        // Climbs from the test's output folder to the one holding the solution file; at the top of
        // the drive Parent is null and the search throws.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Velmorath.sln"))) root = root.Parent ?? throw new DirectoryNotFoundException("the repository root");
        // Matches only a key written as a literal first argument: GetInt("RatingDone") yields
        // RatingDone, while a key passed as a constant or joined from pieces is not collected.
        var call = new Regex("""\b(?:GetInt|SetInt|HasKey)\(\s*"([^"]+)"\s*[,)]""");
        return Directory.EnumerateFiles(Path.Combine(root.FullName, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(f => Path.GetFileName(f) != "PlayerSettings.cs" && !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .SelectMany(f => call.Matches(File.ReadAllText(f)).Select(m => m.Groups[1].Value))
            .ToHashSet();
    }
}
