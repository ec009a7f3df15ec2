/*
 * Binds an animation event's method name to a delegate that can be called on a behaviour. For
 * looks the key up in a process-wide cache; on a miss, Create searches the type's hierarchy by
 * reflection and hands the method it picks to one of two generic factories. Invoke then calls
 * whichever delegate field is set. A search that finds nothing is cached as null, so it is not
 * repeated either. An instance holds no target, so one serves all behaviours of its type.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Velmorath.Engine;

/// <summary>
/// How to call one animation event method on a behaviour of one type: a void instance method (public or not,
/// declared on the type or a base below <see cref="Behaviour"/>) taking the event's argument, else taking nothing.
/// Found once per (type, name, argument kind) and cached as a typed delegate, so a call neither reflects nor boxes.
/// </summary>
internal sealed class EventReceiver
{
    // Facts about types, the same for every host: not engine state.
    private static readonly ConcurrentDictionary<(Type Type, string Method, EventArgumentKind Kind), EventReceiver?> Cache = new();

    /// <summary>
    /// Looked up by name as non-public static methods: making a factory public would leave null
    /// here, and overloading its name would make the lookup throw.
    /// </summary>
    private static readonly MethodInfo PlainFactory = typeof(EventReceiver).GetMethod(nameof(Plain), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo WithArgumentFactory = typeof(EventReceiver).GetMethod(nameof(WithArgument), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>
    /// Exactly one of these four is set; Invoke relies on that when it falls through to the plain
    /// call.
    /// </summary>
    private readonly Action<Behaviour>? _plain;
    private readonly Action<Behaviour, int>? _int;
    private readonly Action<Behaviour, float>? _float;
    private readonly Action<Behaviour, string?>? _string;

    private EventReceiver(Action<Behaviour>? plain, Action<Behaviour, int>? intCall, Action<Behaviour, float>? floatCall, Action<Behaviour, string?>? stringCall)
    {
        _plain = plain;
        _int = intCall;
        _float = floatCall;
        _string = stringCall;
    }

    /// <summary>The receiver on <paramref name="type"/> for an event calling <paramref name="method"/> with an argument of <paramref name="kind"/>, or null.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2077", Justification = "The cache's keys are the annotated types passed in here.")]
    public static EventReceiver? For([DynamicallyAccessedMembers(Behaviour.Reflected)] Type type, string method, EventArgumentKind kind) =>
        Cache.GetOrAdd((type, method, kind), static key => Create(key.Type, key.Method, key.Kind));

    /// <summary>
    /// The target must be of the type this receiver was found for, since the delegates cast to it.
    /// A method without parameters is called with the event's argument dropped.
    /// </summary>
    public void Invoke(Behaviour target, AnimationEvent e)
    {
        if (_int is not null) _int(target, e.IntArgument);
        else if (_float is not null) _float(target, e.FloatArgument);
        else if (_string is not null) _string(target, e.StringArgument);
        else _plain!(target);
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Every type from a behaviour's down to Behaviour is a behaviour type, whose methods Behaviour's annotation keeps.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Every type from a behaviour's down to Behaviour is a behaviour type, whose methods Behaviour's annotation keeps.")]
    [UnconditionalSuppressMessage("Trimming", "IL2060", Justification = "Plain and WithArgument ask nothing of their type arguments that trimming could remove.")]
    private static EventReceiver? Create([DynamicallyAccessedMembers(Behaviour.Reflected)] Type type, string name, EventArgumentKind kind)
    {
        // With no argument kind this stays null, which equals no parameter's type, so only
        // parameterless methods can match.
        var argumentType = kind switch
        {
            EventArgumentKind.Int => typeof(int),
            EventArgumentKind.Float => typeof(float),
            EventArgumentKind.String => typeof(string),
            _ => null,
        };
        MethodInfo? plain = null;
        MethodInfo? withArgument = null;
        // Each level is searched by itself because a derived type's method list leaves out the
        // private methods of its bases.
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags))
            {
                if (m.Name != name || m.ReturnType != typeof(void) || m.IsGenericMethodDefinition) continue;
                var parameters = m.GetParameters();
                // The first match is kept, so the most derived declaration wins within each shape.
                // Across shapes the argument wins: for an Int event, Hit(int) on a base is chosen
                // over Hit() on the derived type.
                if (parameters.Length == 0) plain ??= m;
                else if (parameters.Length == 1 && parameters[0].ParameterType == argumentType) withArgument ??= m;
            }
        }
        if (withArgument is not null)
        {
            // The factory's result has one concrete delegate type, so two of the three casts below
            // give null: a Float event fills only the float field.
            var call = WithArgumentFactory.MakeGenericMethod(type, argumentType!).Invoke(null, [withArgument]);
            return new EventReceiver(null, call as Action<Behaviour, int>, call as Action<Behaviour, float>, call as Action<Behaviour, string?>);
        }
        if (plain is not null)
            return new EventReceiver((Action<Behaviour>)PlainFactory.MakeGenericMethod(type).Invoke(null, [plain])!, null, null, null);
        return null;
    }

    private static Action<Behaviour> Plain<T>(MethodInfo method) where T : Behaviour
    {
        // An open delegate: its first argument becomes the instance. The wrapping lambda casts
        // because an action on T cannot stand in for one on Behaviour.
        var call = method.CreateDelegate<Action<T>>();
        return b => call((T)b);
    }

    private static Action<Behaviour, TArgument> WithArgument<T, TArgument>(MethodInfo method) where T : Behaviour
    {
        var call = method.CreateDelegate<Action<T, TArgument>>();
        return (b, argument) => call((T)b, argument);
    }
}
