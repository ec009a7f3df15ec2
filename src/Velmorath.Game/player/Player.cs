using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Progress;

namespace Velmorath.Game.Players;

/// <summary>The player character: its fire, throw, reload and swap animations, their speed factors and the gun sounds.</summary>
public class Player : Human
{
    /// <summary>The second sound source of the object: gun shots.</summary>
    public AudioSource? gunAudio;

    /// <summary>The soldier counts as crouched whenever he is not firing.</summary>
    public bool IsCrouched => animator?.GetBool("fire") != true;

    public void Fire() => animator?.SetBool("fire", true);

    /// <summary>Called by the fire animation.</summary>
    public void setFireOff() => animator?.SetBool("fire", false);

    public override void getHit()
    {
        animator?.SetBool("fire", false);
        base.getHit();
    }

    public void FireGrenade() => animator?.SetBool("grenade", true);

    /// <summary>Called by the grenade animation.</summary>
    public void SetGrenadeOff() => animator?.SetBool("grenade", false);

    public void PlayerReload(bool rl) => animator?.SetBool("reload", rl);

    public void SawpWeapon()
    {
        if (animator is null) return;
        animator.SetBool("swap", true);
        animator.SetBool("fire", false);
    }

    /// <summary>Called by the swap animation.</summary>
    public void setSawpFalse() => animator?.SetBool("swap", false);

    /// <summary>Sets the fire and reload speed factors from the selected weapon and its level.</summary>
    public void setGunType()
    {
        if (animator is null) return;
        // The war cry's factors hold for as long as it runs.
        if (WarCry.Instance.JkaraEffectOn)
        {
            setJkaraImpact(true);
            return;
        }
        var inventory = InventoryManager.Instance;
        var (gunFactor, reloadFactor) = UIManager.Instance.gun switch
        {
            GunType.gun => (1f, 1f + getGunOverloadFactor(inventory.SimpleGunLevel)),
            GunType.shotGun => (0.9f, 0.8f + getGunOverloadFactor(inventory.ShotGunLevel)),
            GunType.doubleGun => (0.9f, 0.8f + getGunOverloadFactor(inventory.DoubleGunLevel)),
            _ => (1f, 1f),
        };
        SetFactors(gunFactor, reloadFactor);
    }

    public void setJkaraImpact(bool value)
    {
        if (value) SetFactors(1.1f, 1.2f);
        else setGunType();
    }

    public void playGunSound(AudioClip? clip)
    {
        if (gunAudio is not null)
        {
            gunAudio.Stop();
            gunAudio.Clip = clip;
            gunAudio.Pitch = soundPitch;
            gunAudio.Volume = 0.7f;
            gunAudio.Play();
        }
        // A shot cuts off a reload sound still playing.
        audioSource?.Stop();
    }

    public void playReloadSound(AudioClip? clip)
    {
        if (audioSource is null) return;
        audioSource.Stop();
        audioSource.Clip = clip;
        audioSource.Pitch = soundPitch;
        audioSource.Play();
        audioSource.Volume = 0.6f;
    }

    /// <summary>Kept for the scenes that bind it; the soldier's stance needs nothing from it.</summary>
    public void setSittingPosition()
    {
    }

    protected override void Start()
    {
        base.Start();
        GameManager.Instance.LoacalPlayer = this;
        animator = Object.Get<Animator>();
        var sources = Object.GetAll<AudioSource>();
        if (sources.Count > 0) audioSource = sources[0];
        if (sources.Count > 1) gunAudio = sources[1];
    }

    /// <summary>Each upgrade level speeds the reload up a little.</summary>
    private static float getGunOverloadFactor(int level) => level switch
    {
        2 => 0.05f,
        3 => 0.1f,
        4 => 0.15f,
        _ => 0f,
    };

    private void SetFactors(float gunFactor, float reloadFactor)
    {
        if (animator is null) return;
        animator.SetFloat("gunFactor", gunFactor);
        animator.SetFloat("reloadFactor", reloadFactor);
    }
}
