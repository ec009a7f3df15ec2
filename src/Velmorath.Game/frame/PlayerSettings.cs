using Velmorath.Engine;
using Velmorath.Game.Core;

namespace Velmorath.Game.Frame;

/// <summary>
/// The player's choices of sound, screen and reading aids: read from the stored settings once, when the level
/// context is made at start, applied to the running program at once, and stored under keys of their own
/// whenever one changes. A volume follows a drag live and is stored when the drag ends (<see cref="KeepVolumes"/>).
/// </summary>
public sealed class PlayerSettings
{
    public enum Shake
    {
        Full = 0,
        Reduced = 1,
        Off = 2,
    }

    public const string MusicVolumeKey = "Settings.MusicVolume";
    public const string EffectsVolumeKey = "Settings.EffectsVolume";
    public const string FullScreenKey = "Settings.FullScreen";
    public const string ScreenShakeKey = "Settings.ScreenShake";
    public const string KeyHintsKey = "Settings.KeyHints";
    public const string ColourSafeBarsKey = "Settings.ColourSafeBars";
    public const string AdsKey = "Settings.Ads";

    public static readonly IReadOnlyList<string> Keys =
        [MusicVolumeKey, EffectsVolumeKey, FullScreenKey, ScreenShakeKey, KeyHintsKey, ColourSafeBarsKey, AdsKey, .. KeyBindings.StoredKeys];

    // Volumes are kept as whole percentages: the store holds integers.
    private const int DefaultMusic = 60;
    private const int DefaultEffects = 80;
    private const float Percent = 100f;

    private readonly Runtime _host;
    private float _musicVolume;
    private float _effectsVolume;
    private Shake _shake;
    private bool _keyHints;
    private bool _colourSafeBars;
    private bool _ads;
    private bool _storedFullScreen;

    public PlayerSettings(Runtime host)
    {
        _host = host;
        var store = host.Settings;
        MusicVolume = store.GetInt(MusicVolumeKey, DefaultMusic) / Percent;
        EffectsVolume = store.GetInt(EffectsVolumeKey, DefaultEffects) / Percent;
        var shake = (Shake)store.GetInt(ScreenShakeKey, (int)Shake.Full);
        _shake = Enum.IsDefined(shake) ? shake : Shake.Full;
        _keyHints = store.GetInt(KeyHintsKey, missing: 1) != 0;
        _colourSafeBars = store.GetInt(ColourSafeBarsKey, missing: 0) != 0;
        _ads = AdsStored(store);
        _storedFullScreen = store.GetInt(FullScreenKey, 0) != 0;
        Platform.FullScreen = _storedFullScreen;
        Bindings = new KeyBindings(store);
    }

    /// <summary>The keys chosen for the battle's controls and the keyboard's aim.</summary>
    public KeyBindings Bindings { get; }

    /// <summary>0..1, heard at once by every music source.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = Math.Clamp(value, 0f, 1f);
            _host.Audio.SetGroupVolume(AudioGroup.Music, _musicVolume);
        }
    }

    /// <summary>0..1, heard at once by every other source.</summary>
    public float EffectsVolume
    {
        get => _effectsVolume;
        set
        {
            _effectsVolume = Math.Clamp(value, 0f, 1f);
            _host.Audio.SetGroupVolume(AudioGroup.Effects, _effectsVolume);
        }
    }

    /// <summary>The platform's own state, which a key of the window changes too.</summary>
    public bool FullScreen
    {
        get => Platform.FullScreen;
        set
        {
            Platform.FullScreen = value;
            KeepFullScreen();
        }
    }

    public Shake ScreenShake
    {
        get => _shake;
        set
        {
            _shake = value;
            Store(ScreenShakeKey, (int)value, (int)Shake.Full);
        }
    }

    /// <summary>What a camera shake's reach is multiplied by.</summary>
    public float ShakeScale => _shake switch
    {
        Shake.Full => 1f,
        Shake.Reduced => 0.4f,
        _ => 0f,
    };

    /// <summary>The keys that press the controls, shown in their corners.</summary>
    public bool KeyHints
    {
        get => _keyHints;
        set
        {
            _keyHints = value;
            Store(KeyHintsKey, value ? 1 : 0, missing: 1);
        }
    }

    /// <summary>The health and wave bars told apart by pattern as well as by colour.</summary>
    public bool ColourSafeBars
    {
        get => _colourSafeBars;
        set
        {
            _colourSafeBars = value;
            Store(ColourSafeBarsKey, value ? 1 : 0, missing: 0);
        }
    }

    /// <summary>
    /// Whether advertisements are offered. The ad network is started once, with the program, so a change is
    /// stored now and heard at the next start.
    /// </summary>
    public bool Ads
    {
        get => _ads;
        set
        {
            _ads = value;
            Store(AdsKey, value ? 1 : 0, missing: 1);
        }
    }

    /// <summary>The stored choice of advertisements, read by the program before it starts its ad network.</summary>
    public static bool AdsStored(IStoredSettings store) => store.GetInt(AdsKey, missing: 1) != 0;

    private IPlatform Platform => _host.Services.Platform;

    /// <summary>Stores the volumes heard now; a volume that did not change is not written again.</summary>
    public void KeepVolumes()
    {
        Store(MusicVolumeKey, (int)MathF.Round(_musicVolume * Percent), DefaultMusic);
        Store(EffectsVolumeKey, (int)MathF.Round(_effectsVolume * Percent), DefaultEffects);
    }

    /// <summary>Stores the platform's full screen when it changed, however it was changed; cheap enough for every frame.</summary>
    public void KeepFullScreen()
    {
        if (Platform.FullScreen == _storedFullScreen) return;
        _storedFullScreen = Platform.FullScreen;
        _host.Settings.SetInt(FullScreenKey, _storedFullScreen ? 1 : 0);
    }

    /// <summary>Writes <paramref name="value"/> unless the store already reads as it, its own or by default.</summary>
    private void Store(string key, int value, int missing)
    {
        if (_host.Settings.GetInt(key, missing) == value) return;
        _host.Settings.SetInt(key, value);
    }
}
