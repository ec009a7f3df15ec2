using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Players;
using Velmorath.Game.Progress;

namespace Velmorath.Game.Allies;

/// <summary>An allied soldier on the wall; his firing animation's events make the shot.</summary>
public sealed class SoldierShooter : Behaviour
{
    private const float BulletScale = 0.8f;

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

    internal Animator? animator;

    internal AudioSource? audioSource;

    public void Fire()
    {
        animator?.SetBool("fire", true);
        animator?.SetBool("jkara", false);
    }

    /// <summary>The shot itself, at the moment the firing animation gives.</summary>
    public void FireNow()
    {
        var muzzle = BulletStart.Transform;
        firingDirection = BulletTarget - muzzle.Position;
        var direction = Aim.Normalised(firingDirection);

        var bullet = Instantiate(projectile, muzzle.Position, muzzle.Rotation);
        var flight = SceneParts.Required<Projectile>(bullet, "The soldier's bullet");
        flight.direction = direction;
        flight.speed = bulletSpeed;
        bullet.Layer = Object.Layer;
        if (direction != Vec3.Zero) bullet.Transform.LookAt(bullet.Transform.Position + direction);
        bullet.Transform.LocalScale *= BulletScale;

        if (BulletStart.ChildCount == 0) throw new InvalidOperationException($"The muzzle '{BulletStart.Name}' has no child carrying its flash.");
        SceneParts.Required<muzzleFlash>(BulletStart.GetChild(0), "The muzzle's first child").flash();
        play(gunSound, 0.7f);
    }

    public void PlayReloadSound() => play(reloadSound, 0.4f);

    public void setFireOff()
    {
        jkaraMode = false;
        animator?.SetBool("fire", false);
    }

    public void setJkaraOff() => animator?.SetBool("jkara", false);

    public void playJkara(bool value)
    {
        if (value)
        {
            jkaraMode = true;
            animator?.SetBool("fire", false);
        }
        animator?.SetBool("jkara", value);
    }

    /// <summary>A soldier's sounds vary in pitch, so a volley of them does not sound stamped.</summary>
    private void play(AudioClip? clip, float volume)
    {
        if (audioSource is null) return;
        audioSource.Clip = clip;
        audioSource.Pitch = Rand.Range(0.8f, 1.2f);
        audioSource.Volume = volume;
        audioSource.Play();
    }

    protected override void Start()
    {
        animator = Object.Get<Animator>();
        audioSource = Object.Get<AudioSource>();
        gun = InventoryManager.findChild(Object, "AISoldier_Gun");
        if (gun is null) return;
        gunRotation = gun.Transform.Rotation;
        gunPosition = gun.Transform.Position;
    }

    // After the animation has posed the bones, so the aim and the pinned gun win over the pose.
    protected override void LateUpdate()
    {
        if (Model3D && spine is not null)
        {
            spineLookAt = PlayerShoot.Slerp(spineLookAt, firingDirection, Time.Delta * shootRotationDamping);
            // The smoothed aim is a direction from the bone.
            spine.Transform.LookAt(spine.Transform.Position + spineLookAt);
            spine.Transform.Rotate(torsoBoneLookAtOffset);
        }
        // The cry animation must not move the gun.
        if (jkaraMode && gun is not null) gun.Transform.SetPositionAndRotation(gunPosition, gunRotation);
    }
}
