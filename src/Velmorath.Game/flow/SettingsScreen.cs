using Velmorath.Engine;
using Velmorath.Game.Frame;

namespace Velmorath.Game.Flow;

/// <summary>
/// The settings screen, on the object that shows it: opened from the title or the pause panel, it shows the
/// player's settings as they stand and changes them as its controls move. Left and Right step the focused
/// slider or the shake choice; a step or a let-go of the effects slider plays a sample at the new volume.
/// </summary>
public sealed class SettingsScreen : Behaviour
{
    /// <summary>One keyboard step of a volume slider.</summary>
    private const float VolumeStep = 0.1f;

    public Slider musicVolume = null!;
    public Slider effectsVolume = null!;

    /// <summary>The volumes in words on their sliders, as percentages.</summary>
    public Text musicVolumeValue = null!;
    public Text effectsVolumeValue = null!;

    public Toggle fullScreen = null!;
    public Button screenShake = null!;
    public Text screenShakeValue = null!;
    public Toggle keyHints = null!;
    public Toggle colourSafeBars = null!;
    public Toggle ads = null!;

    /// <summary>The key list, opened from here and closed with the screen.</summary>
    public KeysScreen keys = null!;

    private static PlayerSettings Player => InterLevelManager.Instance.PlayerSettings;

    public void open() => Object.SetActive(true);

    public void close() => Object.SetActive(false);

    /// <summary>Bound to the shake choice's button: the next of full, reduced and off.</summary>
    public void cycleShake() => stepShake(1);

    /// <summary>The panel's Left and Right: true when the focused control took the step.</summary>
    public bool steer(Selectable control, int step)
    {
        if (control is Slider slider)
        {
            slider.Value = MathF.Round((slider.Value + step * VolumeStep) / VolumeStep) * VolumeStep;
            settleVolume(slider);
            return true;
        }
        if (control != screenShake) return false;
        stepShake(step);
        return true;
    }

    protected override void Awake()
    {
        musicVolume.OnValueChanged += v =>
        {
            Player.MusicVolume = v;
            showVolume(musicVolumeValue, v);
        };
        effectsVolume.OnValueChanged += v =>
        {
            Player.EffectsVolume = v;
            showVolume(effectsVolumeValue, v);
        };
        musicVolume.OnReleased += () => settleVolume(musicVolume);
        effectsVolume.OnReleased += () => settleVolume(effectsVolume);
        fullScreen.OnValueChanged += on => Player.FullScreen = on;
        keyHints.OnValueChanged += on => Player.KeyHints = on;
        colourSafeBars.OnValueChanged += on => Player.ColourSafeBars = on;
        ads.OnValueChanged += on => Player.Ads = on;
    }

    /// <summary>Each opening shows the settings as they stand now.</summary>
    protected override void OnEnable()
    {
        keys.close();
        musicVolume.Value = Player.MusicVolume;
        effectsVolume.Value = Player.EffectsVolume;
        // Also when the slider already stood there, so no change was raised.
        showVolume(musicVolumeValue, Player.MusicVolume);
        showVolume(effectsVolumeValue, Player.EffectsVolume);
        keyHints.SetIsOnWithoutNotify(Player.KeyHints);
        colourSafeBars.SetIsOnWithoutNotify(Player.ColourSafeBars);
        ads.SetIsOnWithoutNotify(Player.Ads);
        showShake();
    }

    /// <summary>The window's own key changes full screen too: the toggle keeps in step with it.</summary>
    protected override void Update() => fullScreen.SetIsOnWithoutNotify(Player.FullScreen);

    private static void showVolume(Text label, float volume) => label.Value = $"{MathF.Round(volume * 100f)}%";

    private void settleVolume(Slider slider)
    {
        Player.KeepVolumes();
        if (slider == effectsVolume) InterLevelManager.Instance.playButtonSound();
    }

    /// <summary>Full, reduced, off and round again; backwards with a negative step.</summary>
    private void stepShake(int step)
    {
        var count = Enum.GetValues<PlayerSettings.Shake>().Length;
        Player.ScreenShake = (PlayerSettings.Shake)((((int)Player.ScreenShake + step) % count + count) % count);
        showShake();
    }

    private void showShake() => screenShakeValue.Value = Player.ScreenShake switch
    {
        PlayerSettings.Shake.Full => "Full",
        PlayerSettings.Shake.Reduced => "Reduced",
        _ => "Off",
    };
}
