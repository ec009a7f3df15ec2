using Velmorath.Engine;
using Velmorath.Game.Frame;

namespace Velmorath.Content;

/// <summary>
/// The input of a battle played by the built-in player: the devices' own sample, with the built-in player's
/// finger put first (the finger the battle aims with) and its key taps added. While <see cref="Playing"/> is off
/// it passes the devices through untouched. It tells whether the person at the devices did anything, so a
/// battle played for show can give way to them.
/// </summary>
public sealed class AutoplayInput : IInputSource
{
    /// <summary>A finger id no device uses, so a person's touch never reads as the built-in player's.</summary>
    public const int FingerId = 10;

    private readonly IInputSource _devices;
    private readonly BattleLookout _lookout = new();
    private readonly InputFrame _watched = new();
    private readonly int _seed;
    private Autoplayer _player;
    private Runtime? _runtime;
    private bool _fingerDown;
    private Vec2 _finger;

    public AutoplayInput(IInputSource devices, int seed)
    {
        _devices = devices;
        _seed = seed;
        _player = new Autoplayer(seed);
    }

    /// <summary>Whether the built-in player plays the battles shown; each time it is turned on, it starts with a fresh eye.</summary>
    public bool Playing
    {
        get;
        set
        {
            if (value && !field) _player = new Autoplayer(_seed);
            field = value;
        }
    }

    /// <summary>Whether the devices' input is only watched (<see cref="PersonActed"/>) and kept from the game: for a battle played for show.</summary>
    public bool DevicesWatchedOnly { get; set; }

    /// <summary>Whether the last sample had a touch, a press of the button or a key from the devices.</summary>
    public bool PersonActed { get; private set; }

    /// <summary>The game it looks at; set once the runtime that samples this source is made.</summary>
    public void Watch(Runtime runtime) => _runtime = runtime;

    public void Sample(InputFrame frame)
    {
        var devices = DevicesWatchedOnly ? _watched : frame;
        if (DevicesWatchedOnly)
        {
            _watched.Clear();
            _watched.ScreenSize = frame.ScreenSize;
        }
        _devices.Sample(devices);
        frame.ScreenSize = devices.ScreenSize;
        PersonActed = devices.Touches.Count > 0 || devices.Fire1 || devices.KeysPressed != 0;
        var move = Playing && _runtime is { } runtime && _lookout.Look(runtime) is { } view ? _player.Decide(view) : default;
        // The player knows the keys of a fresh install; the person at the keys may have moved them.
        if (move.Tap is { } key) frame.PressKey(InterLevelManager.Instance.PlayerSettings.Bindings.ChosenInPlaceOf(key));
        if (move.Finger is { } point)
        {
            var phase = !_fingerDown ? TouchPhase.Began : point == _finger ? TouchPhase.Stationary : TouchPhase.Moved;
            frame.Touches.Insert(0, new Touch(FingerId, point, phase));
            _fingerDown = true;
            _finger = point;
        }
        else if (_fingerDown)
        {
            frame.Touches.Insert(0, new Touch(FingerId, _finger, TouchPhase.Ended));
            _fingerDown = false;
        }
    }
}
