using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Velmorath.Engine;

/// <summary>Which per-frame moments a behaviour type overrides, found once per type.</summary>
internal static class Moments
{
    // A cache of facts about types, not engine state: the same for every host.
    private static readonly ConcurrentDictionary<Type, (bool Update, bool Late, bool Fixed)> Cache = new();

    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "The cache's keys are the annotated types passed in here.")]
    public static (bool Update, bool Late, bool Fixed) Of([DynamicallyAccessedMembers(Behaviour.Reflected)] Type type) => Cache.GetOrAdd(type, static t => (
        Overrides(t, nameof(Behaviour.Update)),
        Overrides(t, nameof(Behaviour.LateUpdate)),
        Overrides(t, nameof(Behaviour.FixedUpdate))));

    private static bool Overrides([DynamicallyAccessedMembers(Behaviour.Reflected)] Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method is not null && method.GetBaseDefinition().DeclaringType != method.DeclaringType;
    }
}
