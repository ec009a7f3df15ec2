using Velmorath.Engine;
using Velmorath.Game.Frame;

namespace Velmorath.Game.Players;

/// <summary>
/// The keyboard's aim, made into the pointer and the touch the battle already takes: while a battle takes aim
/// (no panel up, not paused), the arrows or the chosen aim keys (W A S D at first) move a reticle, faster the
/// longer they are held, and so does a pad's stick, as far as it is pushed; the chosen fire key or Ctrl holds a
/// finger down on it with "Fire1". The mouse moving puts the reticle where the mouse is. It
/// goes around the devices' input before anything records it, so a replay plays the touches made, not the keys.
/// Outside such a battle the devices pass through untouched: there the arrows move the highlight.
/// </summary>
public sealed class KeyAim : IInputSource
{
    /// <summary>A finger id no device uses, so the fire key's finger never mixes with a real one.</summary>
    public const int FingerId = 11;

    /// <summary>The screen height the speeds are given for; on another screen they scale with it.</summary>
    public const float ReferenceHeight = 720f;

    /// <summary>Pixels a second as an aim key goes down, slow enough to set a shot.</summary>
    public const float StartSpeed = 300f;

    /// <summary>Pixels a second once a key has been held for <see cref="RampTime"/>, to cross the field in about a second.</summary>
    public const float TopSpeed = 1100f;

    public const float RampTime = 0.6f;

    private readonly IInputSource _devices;
    private Runtime? _runtime;
    private Vec2? _reticle;
    private Vec2 _devicePointer;
    private float _heldFor;
    private bool _fingerDown;

    public KeyAim(IInputSource devices) => _devices = devices;

    /// <summary>Whether the last sample aimed for a battle: the program's pointer is then the crosshair.</summary>
    public bool Aiming { get; private set; }

    /// <summary>The game it looks at; set once the runtime that samples this source is made.</summary>
    public void Watch(Runtime runtime) => _runtime = runtime;

    public void Sample(InputFrame frame)
    {
        _devices.Sample(frame);
        if (frame.Pointer != _devicePointer)
        {
            _devicePointer = frame.Pointer;
            _reticle = frame.Pointer;
        }
        Aiming = _runtime is not null && GameManager.Current?.InputController is { TakesAim: true };
        if (!Aiming)
        {
            _heldFor = 0f;
            EndFinger(frame, _reticle ?? frame.Pointer);
            return;
        }
        var size = frame.ScreenSize;
        var reticle = _reticle ?? size * 0.5f;
        var bindings = InterLevelManager.Instance.PlayerSettings.Bindings;
        var direction = Direction(frame, bindings);
        if (direction == Vec2.Zero) _heldFor = 0f;
        else
        {
            var delta = _runtime!.Time.UnscaledDelta;
            _heldFor += delta;
            var speed = StartSpeed + (TopSpeed - StartSpeed) * MathF.Min(_heldFor / RampTime, 1f);
            reticle += direction * (speed * delta * size.Y / ReferenceHeight);
            reticle = new Vec2(Math.Clamp(reticle.X, 0f, size.X), Math.Clamp(reticle.Y, 0f, size.Y));
        }
        _reticle = reticle;
        frame.Pointer = reticle;
        if (!FireHeld(frame, bindings))
        {
            EndFinger(frame, reticle);
            return;
        }
        frame.Fire1 = true;
        frame.Touches.Add(new Touch(FingerId, reticle, _fingerDown ? TouchPhase.Moved : TouchPhase.Began));
        _fingerDown = true;
    }

    private static bool FireHeld(InputFrame frame, KeyBindings bindings) =>
        frame.IsKeyHeld(bindings[ControlAction.Fire]) || frame.IsKeyHeld(Key.LeftControl) || frame.IsKeyHeld(Key.RightControl);

    /// <summary>
    /// The way the held aim keys point, y up; opposite keys cancel, and a diagonal is no faster. Without a key,
    /// the stick's own direction and reach.
    /// </summary>
    private static Vec2 Direction(InputFrame frame, KeyBindings bindings)
    {
        var x = Axis(frame, Key.RightArrow, bindings[ControlAction.AimRight]) - Axis(frame, Key.LeftArrow, bindings[ControlAction.AimLeft]);
        var y = Axis(frame, Key.UpArrow, bindings[ControlAction.AimUp]) - Axis(frame, Key.DownArrow, bindings[ControlAction.AimDown]);
        var v = new Vec2(x, y);
        return v == Vec2.Zero ? frame.Stick : Vec2.Normalize(v);
    }

    private static float Axis(InputFrame frame, Key arrow, Key letter) => frame.IsKeyHeld(arrow) || frame.IsKeyHeld(letter) ? 1f : 0f;

    private void EndFinger(InputFrame frame, Vec2 at)
    {
        if (!_fingerDown) return;
        _fingerDown = false;
        frame.Touches.Add(new Touch(FingerId, at, TouchPhase.Ended));
    }
}
