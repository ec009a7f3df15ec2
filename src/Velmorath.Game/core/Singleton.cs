using Velmorath.Engine;

namespace Velmorath.Game.Core;

/// <summary>An instance slot per behaviour type: the last <typeparamref name="T"/> to wake, while its scene is loaded, is reached as <see cref="Instance"/>.</summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    public static T Instance => ManagerSlot.Get<T>();

    /// <summary>Subclasses that wake too call this first.</summary>
    protected override void Awake() => ManagerSlot.Hold(Object.Get<T>()!);
}
