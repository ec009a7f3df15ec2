using System.Diagnostics;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// The window's mouse, touch screen, keyboard and pad as the engine's input: the left button is touch 0 and
/// "Fire1", touch-screen fingers are touches; every position is a pixel of the letterboxed view, y up.
/// The host records button and key events as they happen, so presses shorter than a frame count. Events
/// come only for this window, so they count even before the platform reports that the window has the focus:
/// a click that brings the focus is the player's too. While a screen of the program's own is open over
/// the game, the input goes to it and the game gets none.
/// </summary>
internal sealed class DesktopInputSource : IInputSource
{
    private static readonly Stopwatch Running = Stopwatch.StartNew();
    private readonly MouseTouch _mouseTouch = new(MouseTouch.ShortestFingerTap, () => Running.Elapsed);
    private readonly KeyboardKeys _keys = new();
    private bool _wasActive;

    /// <summary>The view in the window; the host keeps it current.</summary>
    public Letterbox View { get; set; } = Letterbox.Fit(1280, 720);

    /// <summary>Whether the window has the focus; the host keeps it current. The button's state read while it has not is not the game's.</summary>
    public bool WindowActive { get; set; }

    /// <summary>The program's screen over the game, which takes the input while it is open.</summary>
    public GamesScreen? Overlay { get; init; }

    /// <summary>The pad, read with the keyboard.</summary>
    public PadInput? Pad { get; init; }

    /// <summary>The devices' input while the overlay is open, kept from the game; one frame reused.</summary>
    private readonly InputFrame _overlayInput = new();

    /// <summary>Whether the host calls <see cref="RecordMouseButton"/> for every press and release of the left button.</summary>
    public bool RecordsMouseButtons { get; set; }

    /// <summary>The left button went down or up at a point of the window, as it happened.</summary>
    public void RecordMouseButton(bool pressed, int x, int y) => _mouseTouch.Record(pressed, View.WindowToView(x, y));

    /// <summary>A key went down or up, as it happened.</summary>
    public void RecordKey(Keys key, bool down) => _keys.Record(key, down);

    public void Sample(InputFrame frame)
    {
        frame.ScreenSize = View.Size;
        if (Overlay is not { IsOpen: true } overlay)
        {
            SampleDevices(frame);
            return;
        }
        _overlayInput.Clear();
        _overlayInput.ScreenSize = View.Size;
        SampleDevices(_overlayInput);
        overlay.Handle(_overlayInput);
    }

    private void SampleDevices(InputFrame frame)
    {
        var view = View;
        var left = _wasActive && !WindowActive;
        // Keys held when the focus goes elsewhere may never report coming up.
        if (left) _keys.Clear();
        _wasActive = WindowActive;
        _keys.Sample(frame);
        Pad?.Sample(frame, keyPressed: frame.KeysPressed != 0);
        // Leaving the window presses Pause for the game: a battle pauses through its own pause, on the frame
        // thread, and a recording carries the press like any other key.
        if (left) frame.PressKey(Key.Pause);

        var touches = TouchPanel.GetState();
        for (var i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (t.State == TouchLocationState.Invalid) continue;
            frame.Touches.Add(new Touch(t.Id, view.WindowToView(t.Position.X, t.Position.Y), PhaseOf(t.State)));
        }

        var mouse = Mouse.GetState();
        // The platform reads the button's state afresh, over every window and ahead of the events pumped so far:
        // where the events are recorded, they alone count.
        bool? down = RecordsMouseButtons ? null : WindowActive && mouse.LeftButton == ButtonState.Pressed;
        var position = view.WindowToView(mouse.X, mouse.Y);
        // The platform also turns a finger into mouse presses; the finger already counts as a touch.
        _mouseTouch.Sample(down, position, frame, asTouch: touches.Count == 0);
    }

    private static TouchPhase PhaseOf(TouchLocationState state) => state switch
    {
        TouchLocationState.Pressed => TouchPhase.Began,
        TouchLocationState.Released => TouchPhase.Ended,
        _ => TouchPhase.Moved,
    };
}
