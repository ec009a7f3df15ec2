using Velmorath.Engine;

namespace Velmorath.Game.Frame;

// The scenes know this behaviour by its lower-case name.
#pragma warning disable CS8981
/// <summary>Keeps a shadow under a moving object; only its x follows.</summary>
public sealed class shadow : Behaviour
#pragma warning restore CS8981
{
    public SceneObject followObject = null!;

    protected override void Update()
    {
        var own = Transform.Position;
        Transform.Position = new Vec3(followObject.Transform.Position.X - 0.2f, own.Y, own.Z);
    }
}
