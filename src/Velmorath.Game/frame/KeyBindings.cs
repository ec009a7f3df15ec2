using System.Collections.Immutable;
using Velmorath.Engine;
using Velmorath.Game.Core;

namespace Velmorath.Game.Frame;

/// <summary>
/// The key chosen for each <see cref="ControlAction"/>, one each, stored under a key of its own and read once at
/// start. The menu and window keys, and the arrows and Ctrl that always aim and fire too, are kept for what they
/// do, so no action takes them, and no key does two actions.
/// </summary>
public sealed class KeyBindings
{
    public const string StoredKeyPrefix = "Settings.Key.";

    private static readonly ImmutableArray<Key> Defaults =
    [
        Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Q, Key.E, Key.Space, Key.F, Key.W, Key.S, Key.A, Key.D,
    ];

    private static readonly ImmutableHashSet<Key> Kept =
    [
        Key.Enter, Key.Escape, Key.Tab, Key.LeftArrow, Key.RightArrow, Key.UpArrow, Key.DownArrow, Key.F3, Key.F11, Key.Pause,
        Key.LeftControl, Key.RightControl, Key.LeftAlt, Key.RightAlt, Key.Other,
    ];

    private readonly IStoredSettings _store;
    private readonly Key[] _keys = new Key[Defaults.Length];

    public KeyBindings(IStoredSettings store)
    {
        _store = store;
        foreach (var action in Enum.GetValues<ControlAction>())
        {
            var key = (Key)store.GetInt(StoredKey(action), (int)Default(action));
            _keys[(int)action] = Enum.IsDefined(key) && !Kept.Contains(key) ? key : Default(action);
        }
    }

    /// <summary>Every key the bindings are stored under.</summary>
    public static IEnumerable<string> StoredKeys => Enum.GetValues<ControlAction>().Select(StoredKey);

    public Key this[ControlAction action] => _keys[(int)action];

    /// <summary>
    /// Binds <paramref name="key"/> to <paramref name="action"/> and stores it; null when done, else the refusal in the
    /// player's words (the key is kept for menus or already does another action), and nothing changes.
    /// </summary>
    public string? Bind(ControlAction action, Key key)
    {
        if (Kept.Contains(key)) return $"{Name(key)} is kept for menus and the window";
        if (Array.IndexOf(_keys, key) is var other and >= 0 && other != (int)action)
            return $"{Name(key)} is taken by {Caption((ControlAction)other)}";
        _keys[(int)action] = key;
        if (_store.GetInt(StoredKey(action), (int)Default(action)) != (int)key) _store.SetInt(StoredKey(action), (int)key);
        return null;
    }

    /// <summary>The key chosen for the action a fresh install does with <paramref name="atFirst"/>; a key that did none is itself.</summary>
    public Key ChosenInPlaceOf(Key atFirst) => Defaults.IndexOf(atFirst) is var i and >= 0 ? _keys[i] : atFirst;

    /// <summary>The key as its cap reads.</summary>
    public static string Name(Key key) => key switch
    {
        >= Key.Alpha1 and <= Key.Alpha4 => ((int)key - (int)Key.Alpha1 + 1).ToString(),
        Key.Alpha0 => "0",
        >= Key.Alpha5 and <= Key.Alpha9 => ((int)key - (int)Key.Alpha5 + 5).ToString(),
        Key.Escape => "Esc",
        Key.LeftArrow => "Left",
        Key.RightArrow => "Right",
        Key.UpArrow => "Up",
        Key.DownArrow => "Down",
        Key.LeftShift or Key.RightShift => "Shift",
        Key.Backspace => "Back",
        _ => key.ToString(),
    };

    public static string Caption(ControlAction action) => action switch
    {
        ControlAction.Weapon1 => "Simple gun",
        ControlAction.Weapon2 => "Shotgun",
        ControlAction.Weapon3 => "Double gun",
        ControlAction.Weapon4 => "Grenade",
        ControlAction.HumanAid => "Soldier's aid",
        ControlAction.FortAid => "Fort's aid",
        ControlAction.Jkara => "War cry",
        ControlAction.Fire => "Fire",
        ControlAction.AimUp => "Aim up",
        ControlAction.AimDown => "Aim down",
        ControlAction.AimLeft => "Aim left",
        _ => "Aim right",
    };

    private static Key Default(ControlAction action) => Defaults[(int)action];

    private static string StoredKey(ControlAction action) => StoredKeyPrefix + action;
}
