/*
 * Drives UI widgets in tests through a runtime whose pointer, buttons and screen size are
 * scripted. A test makes a canvas, lays out widgets with Widget or Button, then calls Tap or
 * Click, which change the input and run frames so the runtime sees each change. The outcome is
 * read from the Clicked counter that Button returns.
 */
namespace Velmorath.Engine.Tests.UI;

/// <summary>A runtime with scripted input and helpers to lay widgets out by canvas rectangle.</summary>
internal sealed class UiWorld
{
    public UiWorld(float screenWidth = 1280, float screenHeight = 720)
    {
        Input = new ScriptedInputSource { ScreenSize = new Vec2(screenWidth, screenHeight) };
        Runtime = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true, Input = Input });
    }

    public ScriptedInputSource Input { get; }

    public Runtime Runtime { get; }

    public Canvas Canvas(string name, int sortingOrder = 0) =>
        Runtime.ActiveScene.Create(name).Add(new Canvas { SortingOrder = sortingOrder });

    /// <summary>An object under <paramref name="parent"/> covering <paramref name="rect"/> of the canvas.</summary>
    public static SceneObject Widget(SceneObject parent, string name, Rect rect)
    {
        var o = parent.AddChild(name);
        // Anchors and pivot all sit at zero, so the position is an offset from the parent's own
        // corner and the size delta is the whole size.
        o.Add(new RectTransform
        {
            AnchorMin = Vec2.Zero,
            AnchorMax = Vec2.Zero,
            Pivot = Vec2.Zero,
            AnchoredPosition = new Vec2(rect.X, rect.Y),
            SizeDelta = new Vec2(rect.Width, rect.Height),
        });
        return o;
    }

    /// <summary>A button with a raycast image, counting its clicks.</summary>
    public static Clicked Button(SceneObject parent, string name, Rect rect, bool image = true)
    {
        var o = Widget(parent, name, rect);
        if (image) o.Add(new Image());
        var clicked = new Clicked(o.Add(new Button()));
        return clicked;
    }

    public void Frame() => Runtime.Tick(0.02f);

    public void Tap(Vec2 screenPoint)
    {
        // Press and release each get a frame of their own; within one frame the release would undo
        // the press before the runtime ran.
        Input.Press(screenPoint);
        Frame();
        Input.Release();
        Frame();
    }

    public void Click(Vec2 screenPoint)
    {
        Input.Pointer = screenPoint;
        Input.Fire1 = true;
        Frame();
        Input.Fire1 = false;
        Frame();
    }

    internal sealed class Clicked
    {
        public Clicked(Button button)
        {
            Button = button;
            button.OnClick += () => Count++;
        }

        public Button Button { get; }

        public int Count { get; private set; }
    }
}
