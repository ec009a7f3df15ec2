/*
 * Builds the runtimes and boxes that the physics tests share, and gives short access to a box's
 * collider and its recorded entries.
 */
namespace Velmorath.Engine.Tests.PhysicsTests;

/// <summary>Builds box-collider objects with a trigger probe in a test runtime.</summary>
internal static class Boxes
{
    /// <summary>
    /// Rethrowing makes an exception inside a callback fail the test.
    /// </summary>
    public static Runtime NewRuntime() => new(new RuntimeSetup { RethrowCallbackErrors = true });

    public static SceneObject Add(Runtime rt, string name, Vec3 position, Vec3 size, bool trigger = false, string layer = "Default")
    {
        var o = rt.ActiveScene.Create(name);
        o.Layer = layer;
        o.Transform.Position = position;
        o.Add(new BoxCollider { Size = size, IsTrigger = trigger });
        o.Add(new TriggerProbe());
        return o;
    }

    /// <summary>
    /// Returns the probe's live list, so a reference taken earlier shows later entries and can
    /// still be read after the object is destroyed.
    /// </summary>
    public static List<Collider> Entered(this SceneObject o) => o.Get<TriggerProbe>()!.Entered;

    public static BoxCollider Box(this SceneObject o) => o.Get<BoxCollider>()!;
}
