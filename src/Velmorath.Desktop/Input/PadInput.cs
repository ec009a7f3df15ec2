using System.Collections.Immutable;
using Microsoft.Xna.Framework.Input;
using Velmorath.Engine;
using Velmorath.Game.Frame;
using Velmorath.Game.Players;

namespace Velmorath.Desktop;

/// <summary>
/// The pad's state once a frame as the game's keys and aim (<see cref="PadMap"/>): a button that went down since
/// the last frame is a press. Whether the player is on the pad or the keyboard follows the last one used.
/// </summary>
internal sealed class PadInput
{
    /// <summary>A trigger pulled this far is down.</summary>
    public const float TriggerDown = 0.5f;

    private static readonly ImmutableArray<(Buttons Pad, PadButtons Game)> Faces =
    [
        (Buttons.A, PadButtons.A),
        (Buttons.B, PadButtons.B),
        (Buttons.X, PadButtons.X),
        (Buttons.Y, PadButtons.Y),
        (Buttons.LeftShoulder, PadButtons.LeftShoulder),
        (Buttons.RightShoulder, PadButtons.RightShoulder),
        (Buttons.Start, PadButtons.Start),
        (Buttons.Back, PadButtons.Back),
        (Buttons.RightStick, PadButtons.RightStick),
        (Buttons.DPadUp, PadButtons.DPadUp),
        (Buttons.DPadDown, PadButtons.DPadDown),
        (Buttons.DPadLeft, PadButtons.DPadLeft),
        (Buttons.DPadRight, PadButtons.DPadRight),
    ];

    private readonly IGamePad _pad;
    private readonly Func<KeyBindings> _bindings;
    private PadButtons _held;
    private bool _usingPad;

    /// <param name="bindings">The keys chosen now, read at each sample.</param>
    public PadInput(IGamePad pad, Func<KeyBindings> bindings)
    {
        _pad = pad;
        _bindings = bindings;
    }

    /// <param name="keyPressed">Whether the keyboard pressed a key since the last sample: the hints go back to the keys.</param>
    public void Sample(InputFrame frame, bool keyPressed)
    {
        var state = _pad.State();
        var held = Held(state);
        var pressed = held & ~_held;
        _held = held;
        var stick = state.ThumbSticks.Left;
        if (pressed != PadButtons.None || stick != Microsoft.Xna.Framework.Vector2.Zero) _usingPad = true;
        else if (keyPressed) _usingPad = false;
        frame.UsingPad = _usingPad;
        PadMap.Apply(held, pressed, new Vec2(stick.X, stick.Y), _bindings(), frame);
    }

    /// <summary>What the pad holds in the game's terms.</summary>
    public static PadButtons Held(GamePadState state)
    {
        var held = PadButtons.None;
        foreach (var (pad, game) in Faces)
            if (state.IsButtonDown(pad)) held |= game;
        if (state.Triggers.Left >= TriggerDown) held |= PadButtons.LeftTrigger;
        if (state.Triggers.Right >= TriggerDown) held |= PadButtons.RightTrigger;
        return held;
    }
}
