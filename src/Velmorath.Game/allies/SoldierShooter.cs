using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>An allied soldier on the wall; his firing animation's events make the shot.</summary>
public sealed class SoldierShooter : Behaviour
{
    /// <summary>The bullet: a template carrying a <see cref="Projectile"/>.</summary>
    public Template projectile = null!;

    /// <summary>The muzzle; its first child carries the muzzle flash.</summary>
    public SceneObject BulletStart = null!;

    public Vec3 BulletTarget;
    public float bulletSpeed;
    public bool Model3D;
    public SceneObject? spine;
    public Vec3 torsoBoneLookAtOffset;
    public float shootRotationDamping;
    public Vec3 spineLookAt;
    public Vec3 firingDirection;
    public AudioClip? gunSound;
    public AudioClip? reloadSound;
    public bool jkaraMode;
    public SceneObject? gun;
    public Quaternion gunRotation;
    public Vec3 gunPosition;

    public void Fire()
    {
    }

    public void FireNow()
    {
    }

    public void PlayReloadSound()
    {
    }

    public void setFireOff()
    {
    }

    public void setJkaraOff()
    {
    }

    public void playJkara(bool value)
    {
    }
}
