namespace Velmorath.Engine;

/// <summary>Base of the physics shapes. (Being filled in.)</summary>
public abstract class Collider : Component
{
}
