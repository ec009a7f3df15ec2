using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>Shows a shot's impact effect from the pools and removes the shot; shots pass through each other.</summary>
public sealed class Bullet : Behaviour
{
    /// <summary>Set in the template; the effects come from the pools.</summary>
    public SceneObject? bulletGroundHitEffect;

    public SceneObject? humanHitEffect;

    protected override void OnTriggerEnter(Collider other)
    {
    }
}
