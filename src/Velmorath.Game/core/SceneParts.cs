using Velmorath.Engine;

namespace Velmorath.Game.Core;

/// <summary>Objects of a scene that its managers cannot work without: a missing one is a fault of the scene, named at once.</summary>
internal static class SceneParts
{
    public static T Required<T>(Scene scene, string name) where T : class =>
        scene.Find(name)?.Get<T>() ?? throw new InvalidOperationException($"The battle scene has no {typeof(T).Name} on '{name}'.");

    /// <summary>The <typeparamref name="T"/> on <paramref name="obj"/>, which the scene must have put there.</summary>
    public static T Required<T>(SceneObject obj, string what) where T : class =>
        obj.Get<T>() ?? throw new InvalidOperationException($"{what} '{obj.Name}' has no {typeof(T).Name}.");
}
