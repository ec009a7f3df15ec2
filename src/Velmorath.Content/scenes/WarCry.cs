using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// What the war cry needs of a battle scene: the player's cry "JkaraAudio" and the soldiers' answer
/// "JkaraSoldierAudio", and on the war-cry button its shine as first child (behind the icon), its countdown
/// in large figures across the icon, and the charge "JkaraFillImage" filling its face from the bottom as it refills.
/// </summary>
internal static class WarCry
{
    private const float ShineSize = 140f;
    private const float GaugeSize = 100f;
    private const float CountdownSize = 40f;

    public static void Build(ArtCatalog art, Scene scene)
    {
        scene.Create("JkaraAudio").Add(new AudioSource { Clip = SoundBank.Jkara, PlayOnAwake = false });
        scene.Create("JkaraSoldierAudio").Add(new AudioSource { Clip = SoundBank.JkaraSoldiers, PlayOnAwake = false });

        var button = scene.Find("Jkara") ?? throw new InvalidOperationException("The battle screen has no war-cry button \"Jkara\".");
        var countdown = button.FindChild("Text")!;
        var rect = countdown.Get<RectTransform>()!;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Widgets.Middle, Widgets.Middle, Widgets.Middle);
        // Below the key hint in the top-left corner.
        (rect.AnchoredPosition, rect.SizeDelta) = (new Vec2(0f, -8f), new Vec2(80f, 44f));
        var label = countdown.Get<Text>()!;
        (label.FontSize, label.Alignment) = (CountdownSize, TextAlignment.Center);

        // Behind the icon: the charge, and behind that the shine, the button's first child.
        var gauge = Widgets.Place(button, "JkaraFillImage", Widgets.Middle, Vec2.Zero, new Vec2(GaugeSize, GaugeSize));
        Widgets.Picture(gauge, art.Sprite("ui/battle/jkara-gauge")).FillMethod = FillMethod.Vertical;
        gauge.Transform.SetAsFirstSibling();
        var shine = Widgets.Place(button, "Shine", Widgets.Middle, Vec2.Zero, new Vec2(ShineSize, ShineSize));
        Widgets.Picture(shine, art.Sprite("ui/battle/jkara-shine"));
        shine.Transform.SetAsFirstSibling();
    }
}
