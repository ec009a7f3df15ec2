using Velmorath.Engine;

namespace Velmorath.Game.Core;

/// <summary>
/// Where a manager is reached: a slot of the runtime this thread plays in, held from the manager's
/// waking until its scene unloads, so each host has its own and a torn-down scene's managers are let go.
/// </summary>
internal static class ManagerSlot
{
    /// <summary>The runtime the game plays in on this thread or async flow.</summary>
    public static Runtime Runtime => Runtime.Current ?? throw new InvalidOperationException("No runtime is current: a host makes one before the game is used.");

    /// <summary>The held <typeparamref name="T"/>; one must have woken.</summary>
    public static T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} has been created.");

    /// <summary>The held <typeparamref name="T"/>, or null when none has woken in a scene still loaded.</summary>
    public static T? Find<T>() where T : class => Runtime.Current?.Slots.Get<T>();

    /// <summary>Makes <paramref name="manager"/> the one reached, until another wakes or its scene unloads.</summary>
    public static void Hold<T>(T manager) where T : Behaviour => manager.Runtime.Slots.Hold(manager, manager.Object.Scene!);
}
