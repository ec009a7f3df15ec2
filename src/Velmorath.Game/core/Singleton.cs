using Velmorath.Engine;

namespace Velmorath.Game.Core;

/// <summary>An instance slot per behaviour type: the last created <typeparamref name="T"/> is reached as <see cref="Instance"/>.</summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    private static T? m_Instance;

    public static T Instance => m_Instance ?? throw new InvalidOperationException($"No {typeof(T).Name} has been created.");

    /// <summary>Subclasses that wake too call this first.</summary>
    protected override void Awake() => m_Instance = Object.Get<T>();
}
