using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Frame;

namespace Velmorath.Game.Players;

/// <summary>Shows a shot's impact effect from the pools and removes the shot; shots pass through each other.</summary>
public sealed class Bullet : Behaviour
{
    /// <summary>Set in the template; the effects come from the pools.</summary>
    public SceneObject? bulletGroundHitEffect;

    public SceneObject? humanHitEffect;

    protected override void OnTriggerEnter(Collider other)
    {
        var target = other.Object;
        // Shots pass through each other.
        if (target.Tag == "Bullet") return;
        var effect = ObjectPoolManager.Instance.SpawnFromPool(effectTag(target), Transform.Position, Quaternion.Identity);
        if (effect is not null) sizeEffect(effect, effectSize(target.Tag));
        Destroy(Object);
    }

    /// <summary>Blood on people, dust on everything else.</summary>
    internal static string effectTag(SceneObject target) =>
        target.Get<HitType>()?.type is HitType.Type.Soldier or HitType.Type.Enemy ? "HumanHitEffect" : "GroundHitEffect";

    /// <summary>Farther depth rows are drawn smaller, and so are their impacts.</summary>
    internal static float effectSize(string depthTag) => depthTag switch
    {
        "Layer2" => 0.7f,
        "Layer3" => 0.5f,
        "Layer4" => 0.3f,
        _ => 1f,
    };

    internal static void sizeEffect(SceneObject effect, float size)
    {
        var scale = new Vec3(size);
        if (effect.Transform.Find("Blood") is { } blood) blood.LocalScale = scale;
        effect.Transform.LocalScale = scale;
    }
}
