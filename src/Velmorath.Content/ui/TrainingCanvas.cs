using Velmorath.Engine;
using Velmorath.Game.Flow;

namespace Velmorath.Content;

/// <summary>
/// "TrainingCanvas", over the battle's widgets and under the loading screen: the commander's "DialogueBox" (its
/// child 0 the typed line, then his portrait and name, and the "continuePanel" with its Next button, which Enter
/// presses), and the "TouchPanel" (child 0 a caption, child 1 the pointer over the target, which is its button).
/// </summary>
internal static class TrainingCanvas
{
    public const int SortingOrder = 10;

    private static readonly Vec2 Bottom = new(0.5f, 0f);
    private static readonly Vec2 PointerSize = new(170f, 170f);

    /// <summary>The pointer's ring pulses and its arrow bobs above it, so the eye finds it at once.</summary>
    private static readonly AnimatorController Pointer = new AnimatorControllerBuilder("TrainingPointer")
        .Layer("Base", l => l
            .State("Beckon", new AnimationClipBuilder("PointerBeckon", 1f, loop: true)
                .Curve("Ring", ClipProperty.ScaleX, (0f, 1f), (0.5f, 1.12f), (1f, 1f))
                .Curve("Ring", ClipProperty.ScaleY, (0f, 1f), (0.5f, 1.12f), (1f, 1f))
                .Curve("Arrow", ClipProperty.PositionY, (0f, 0f), (0.5f, 18f), (1f, 0f))
                .Build()))
        .Build();

    public static void Build(ArtCatalog art, Scene scene, TrainingMaster master)
    {
        var canvas = scene.Create("TrainingCanvas");
        canvas.Add(new Canvas { SortingOrder = SortingOrder });
        // Hidden until the commander's turn.
        DialogueBox(art, canvas, master).SetActive(false);
        TouchPanel(art, canvas, master).SetActive(false);
    }

    private static SceneObject DialogueBox(ArtCatalog art, SceneObject canvas, TrainingMaster master)
    {
        var box = Widgets.Place(canvas, "DialogueBox", Bottom, new Vec2(0f, 8f), new Vec2(1000f, 190f));
        var text = Widgets.Place(box, "Text", Widgets.TopLeft, new Vec2(266f, -30f), new Vec2(700f, 120f));
        Widgets.Label(text, "", 30f, alignment: TextAlignment.Left).Wrap = true;
        Widgets.Picture(box, art.Sprite("ui/training/dialog-box"), stretch: true, blocks: true);
        // The art is the box's own picture, drawn under all its children, the line (child 0) among them.
        Widgets.Picture(Widgets.Place(box, "Portrait", Widgets.Left, new Vec2(40f, 14f), new Vec2(140f, 140f)), art.Sprite("ui/training/portrait"));
        var plate = Widgets.Place(box, "NamePlate", Widgets.BottomLeft, new Vec2(30f, 8f), new Vec2(160f, 42f));
        Widgets.Picture(plate, art.Sprite("ui/battle/button"), stretch: true);
        Widgets.Label(plate, "Torvane", 26f, Widgets.Parchment, outline: true);

        var prompt = Widgets.Place(box, "continuePanel", new Vec2(1f, 0f), new Vec2(-30f, 18f), new Vec2(200f, 64f));
        var focusMark = FocusMark.Build(art, prompt);
        var next = Widgets.WoodButton(art, prompt, "NextButton", "Next", Widgets.Middle, Vec2.Zero, master.sayNext, new Vec2(200f, 64f));
        KeyHint.Add(next.Object, "Enter");
        prompt.Add(new PanelFocus { buttons = [next], focusMark = focusMark, markOutset = FocusMark.Outset });
        prompt.SetActive(false);
        return box;
    }

    private static SceneObject TouchPanel(ArtCatalog art, SceneObject canvas, TrainingMaster master)
    {
        var panel = Widgets.Fill(canvas, "TouchPanel");
        var caption = Widgets.Place(panel, "Caption", Widgets.Top, new Vec2(40f, -66f), new Vec2(600f, 60f));
        Widgets.Label(caption, "Touch the target", 40f, Widgets.Parchment, outline: true);

        // Placed over the target once the camera has closed in; its pivot is the point it marks.
        var pointer = Widgets.Place(panel, "Pointer", Vec2.Zero, Widgets.Middle, Vec2.Zero, PointerSize);
        pointer.Add(new Button()).OnClick += master.shotfired;
        pointer.Add(new Animator { Controller = Pointer });
        Widgets.Picture(Widgets.Fill(pointer, "Ring"), art.Sprite("ui/training/ring"));
        var arrow = Widgets.Place(pointer, "Arrow", Widgets.Top, Bottom, new Vec2(0f, 4f), new Vec2(80f, 96f));
        Widgets.Picture(arrow, art.Sprite("ui/training/arrow"));
        return panel;
    }
}
