using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// The window's mouse and touch screen as the engine's input: the left button is touch 0 and "Fire1",
/// touch-screen fingers are touches; every position is a pixel of the letterboxed view, y up.
/// </summary>
internal sealed class DesktopInputSource : IInputSource
{
    private readonly MouseTouch _mouseTouch = new();

    /// <summary>The view in the window; the host keeps it current.</summary>
    public Letterbox View { get; set; } = Letterbox.Fit(1280, 720);

    /// <summary>Whether the window has the focus; the host keeps it current. Presses elsewhere are not the game's.</summary>
    public bool WindowActive { get; set; }

    public void Sample(InputFrame frame)
    {
        var view = View;
        frame.ScreenSize = view.Size;

        var touches = TouchPanel.GetState();
        for (var i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (t.State == TouchLocationState.Invalid) continue;
            frame.Touches.Add(new Touch(t.Id, view.WindowToView(t.Position.X, t.Position.Y), PhaseOf(t.State)));
        }

        var mouse = Mouse.GetState();
        var down = WindowActive && mouse.LeftButton == ButtonState.Pressed;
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
