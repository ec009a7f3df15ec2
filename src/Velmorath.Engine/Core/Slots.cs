namespace Velmorath.Engine;

/// <summary>
/// One value per type for a runtime, each held for the life of a scene: what a game keeps one of
/// (a manager, a battle's counts) without static state. A value held for <see cref="Runtime.Persistent"/>
/// lasts the whole run; one held for a loaded scene is let go when that scene unloads.
/// </summary>
public sealed class Slots
{
    private readonly Dictionary<Type, (object Value, Scene Scene)> _held = new();
    private readonly List<Type> _released = new();

    /// <summary>The value held as <typeparamref name="T"/>, or null when none is.</summary>
    public T? Get<T>() where T : class => _held.TryGetValue(typeof(T), out var held) ? (T)held.Value : null;

    /// <summary>Holds <paramref name="value"/> as <typeparamref name="T"/>, replacing any before it, until <paramref name="scene"/> unloads.</summary>
    public void Hold<T>(T value, Scene scene) where T : class => _held[typeof(T)] = (value, scene);

    /// <summary>The value held as <typeparamref name="T"/>, made by <paramref name="make"/> and held until <paramref name="scene"/> unloads when none is.</summary>
    public T GetOrHold<T>(Scene scene, Func<T> make) where T : class
    {
        if (Get<T>() is { } held) return held;
        var value = make();
        Hold(value, scene);
        return value;
    }

    /// <summary>Lets go of every value held for <paramref name="scene"/>.</summary>
    internal void Release(Scene scene)
    {
        foreach (var (type, held) in _held)
            if (held.Scene == scene) _released.Add(type);
        foreach (var type in _released) _held.Remove(type);
        _released.Clear();
    }
}
