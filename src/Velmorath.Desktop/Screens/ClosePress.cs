using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>How a screen the program lays over the game is closed: Esc, or a press let go on its close button, as a button takes a click.</summary>
internal static class ClosePress
{
    /// <param name="button">The close button, in the input's own coordinates.</param>
    public static bool In(InputFrame input, Rect button)
    {
        if (input.WasKeyPressed(Key.Escape)) return true;
        foreach (var touch in input.Touches)
            if (touch.Phase == TouchPhase.Ended && button.Contains(touch.Position)) return true;
        return false;
    }
}
