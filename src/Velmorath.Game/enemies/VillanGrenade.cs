using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>A grenadier on a post: lobs grenades at the fort.</summary>
public class VillanGrenade : VillanCrouch
{
    /// <summary>The grenade: a template carrying a <see cref="GrenadeProjectile"/> and a physics body.</summary>
    public Template projectile = null!;

    public SceneObject GrenadeStart = null!;
    public SceneObject GrenadeEnd = null!;

    public void ShootGrenade()
    {
    }
}
