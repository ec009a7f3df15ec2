using System.Collections.Immutable;
using Velmorath.Engine;
using Velmorath.Game.Frame;

namespace Velmorath.Game.Players;

/// <summary>
/// The pad made into the keys the game already answers: the buttons for the battle's controls press the keys
/// chosen for those controls, so a key changed in the settings moves the pad with it; the d-pad, A and B are the
/// menus' arrows, Enter and Esc, and Start is Esc too, which pauses. The left stick aims as the aim keys do.
/// </summary>
public static class PadMap
{
    private readonly record struct Entry(PadButtons Button, string Name, ControlAction? Action, Key Key = default);

    private static readonly ImmutableArray<Entry> Table =
    [
        new(PadButtons.RightTrigger, "RT", ControlAction.Fire),
        new(PadButtons.LeftShoulder, "LB", ControlAction.Weapon1),
        new(PadButtons.RightShoulder, "RB", ControlAction.Weapon2),
        new(PadButtons.X, "X", ControlAction.Weapon3),
        new(PadButtons.Y, "Y", ControlAction.Weapon4),
        new(PadButtons.LeftTrigger, "LT", ControlAction.HumanAid),
        new(PadButtons.Back, "Back", ControlAction.FortAid),
        new(PadButtons.RightStick, "RS", ControlAction.Jkara),
        new(PadButtons.A, "A", null, Key.Enter),
        new(PadButtons.B, "B", null, Key.Escape),
        new(PadButtons.Start, "Start", null, Key.Escape),
        new(PadButtons.DPadUp, "Up", null, Key.UpArrow),
        new(PadButtons.DPadDown, "Down", null, Key.DownArrow),
        new(PadButtons.DPadLeft, "Left", null, Key.LeftArrow),
        new(PadButtons.DPadRight, "Right", null, Key.RightArrow),
    ];

    /// <summary>Writes the pad's buttons into the frame as keys held or pressed, and its stick as the frame's aim.</summary>
    /// <param name="pressed">The buttons that went down since the last sample; they are held too.</param>
    public static void Apply(PadButtons held, PadButtons pressed, Vec2 stick, KeyBindings bindings, InputFrame frame)
    {
        foreach (var entry in Table)
        {
            var key = entry.Action is { } action ? bindings[action] : entry.Key;
            if (pressed.HasFlag(entry.Button)) frame.PressKey(key);
            else if (held.HasFlag(entry.Button)) frame.HoldKey(key);
        }
        frame.Stick = stick.Length() > 1f ? Vec2.Normalize(stick) : stick;
    }

    /// <summary>The button that does the action, as the pad's face reads.</summary>
    public static string Name(ControlAction action) => Table.FirstOrDefault(e => e.Action == action).Name;

    /// <summary>The first button that presses a menu key, or null when none does.</summary>
    public static string? Name(Key key) => Table.FirstOrDefault(e => e.Action is null && e.Key == key).Name;
}
