using Velmorath.Engine;
using Velmorath.Game.Flow;

namespace Velmorath.Content;

/// <summary>
/// The settings screen over the title or the paused battle: a parchment card of labelled rows — two volume
/// sliders, the shake choice, five on/off boxes and the way to the key list — and a close button that Esc
/// presses. Hidden until opened.
/// </summary>
internal static class SettingsPanel
{
    /// <summary>The cogwheel of the buttons that open the screen.</summary>
    public const string Icon = "ui/settings/icon-settings";

    // Eight rows between the title's rule and Close: the card takes nearly the screen's height for them.
    private const float FirstRow = -146f;
    private const float RowStep = 56f;
    private const float LabelX = -130f;
    private const float ControlX = 170f;

    private static readonly Vec2 SliderSize = new(300f, 36f);
    private static readonly Vec2 BoxSize = new(52f, 52f);
    private static readonly Vec2 ChoiceSize = new(220f, 52f);

    public static (SettingsScreen Screen, Button Close) Build(ArtCatalog art, SceneObject canvas, Action clickSound)
    {
        var (veil, card) = ModalCard.Build(art, canvas, "SettingsPanel", new Vec2(760f, 716f), cardName: "SettingsCard");
        // Made first, so it draws behind the controls.
        var focusMark = FocusMark.Build(art, card);
        PanelTitle.Build(art, card, "Title", "Settings", -50f, 48f, new Vec2(600f, 64f));

        var music = VolumeSlider(art, card, "MusicVolume", "Music", 0);
        var effects = VolumeSlider(art, card, "EffectsVolume", "Effects", 1);
        var fullScreen = Box(art, card, "FullScreen", "Full screen (F11)", 2, clickSound);
        SettingsScreen? screen = null;
        Label(card, "ScreenShake", "Screen shake", 3);
        var shake = Widgets.WoodButton(art, card, "ScreenShakeChoice", "", Widgets.Top, new Vec2(ControlX, Row(3)), () => screen!.cycleShake(), ChoiceSize, clickSound);
        var hints = Box(art, card, "KeyHints", "Key hints on buttons", 4, clickSound);
        var bars = Box(art, card, "ColourSafeBars", "Colour-safe bars", 5, clickSound);
        Label(card, "Keys", "Keys", 6);
        var keyList = KeysPanel.Build(art, veil, clickSound);
        var keys = Widgets.WoodButton(art, card, "KeysButton", "Change", Widgets.Top, new Vec2(ControlX, Row(6)), keyList.open, ChoiceSize, clickSound);
        var ads = Box(art, card, "Ads", "Ads (from next start)", 7, clickSound);

        screen = veil.Add(new SettingsScreen
        {
            musicVolume = music,
            effectsVolume = effects,
            musicVolumeValue = music.Object.FindChild("Value")!.Get<Text>()!,
            effectsVolumeValue = effects.Object.FindChild("Value")!.Get<Text>()!,
            fullScreen = fullScreen,
            screenShake = shake,
            screenShakeValue = shake.Object.FindChild("Label")!.Get<Text>()!,
            keyHints = hints,
            colourSafeBars = bars,
            ads = ads,
            keys = keyList,
        });
        var close = Widgets.WoodButton(art, card, "CloseButton", "Close", Widgets.Bottom, new Vec2(0f, 100f), screen.close, new Vec2(240f, 76f), clickSound);
        KeyHint.Add(close.Object, "Esc");
        card.Add(new PanelFocus
        {
            buttons = [music, effects, fullScreen, shake, hints, bars, keys, ads, close],
            focusMark = focusMark,
            markOutset = FocusMark.Outset,
            steer = screen.steer,
        });
        return (screen, close);
    }

    private static float Row(int index) => FirstRow - index * RowStep;

    private static void Label(SceneObject card, string name, string caption, int row) =>
        Widgets.Label(Widgets.Place(card, name + "Label", Widgets.Top, Widgets.Middle, new Vec2(LabelX, Row(row)), new Vec2(360f, 50f)), caption, 30f, alignment: TextAlignment.Left);

    /// <summary>A golden bar in a wooden groove, filled as far as the volume goes, its percentage in a "Value" label over it.</summary>
    private static Slider VolumeSlider(ArtCatalog art, SceneObject card, string name, string caption, int row)
    {
        Label(card, name, caption, row);
        var obj = Widgets.Place(card, name, Widgets.Top, Widgets.Middle, new Vec2(ControlX, Row(row)), SliderSize);
        Widgets.Picture(obj, art.Sprite("ui/battle/wave-frame"), stretch: true);
        var fill = Widgets.Place(obj, "Fill", Widgets.Middle, Vec2.Zero, SliderSize - new Vec2(16f, 16f));
        var fillImage = Widgets.Picture(fill, art.Sprite("ui/battle/wave-fill"), stretch: true);
        fillImage.FillMethod = FillMethod.Horizontal;
        Widgets.Label(Widgets.Fill(obj, "Value"), "", 24f, Widgets.Parchment, outline: true);
        return obj.Add(new Slider { Fill = fillImage });
    }

    /// <summary>An on/off box with its tick, at the right of its row's label.</summary>
    private static Toggle Box(ArtCatalog art, SceneObject card, string name, string caption, int row, Action clickSound)
    {
        Label(card, name, caption, row);
        var obj = Widgets.Place(card, name, Widgets.Top, Widgets.Middle, new Vec2(ControlX, Row(row)), BoxSize);
        Widgets.Picture(obj, art.Sprite("ui/settings/check-box"));
        var tick = Widgets.Fill(obj, "Check");
        Widgets.Picture(tick, art.Sprite("ui/settings/check-mark"));
        tick.SetActive(false);
        var toggle = obj.Add(new Toggle { Graphic = tick });
        toggle.OnValueChanged += _ => clickSound();
        return toggle;
    }
}
