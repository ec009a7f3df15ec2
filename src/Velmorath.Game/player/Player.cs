using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>The player character: its fire, throw, reload and swap animations, their speed factors and the gun sounds.</summary>
public class Player : Human
{
    /// <summary>The second sound source of the object: gun shots.</summary>
    public AudioSource? gunAudio;

    /// <summary>The soldier counts as crouched whenever he is not firing.</summary>
    public bool IsCrouched => default;

    public void Fire()
    {
    }

    /// <summary>Called by the fire animation.</summary>
    public void setFireOff()
    {
    }

    public override void getHit()
    {
    }

    public void FireGrenade()
    {
    }

    /// <summary>Called by the grenade animation.</summary>
    public void SetGrenadeOff()
    {
    }

    public void PlayerReload(bool rl)
    {
    }

    public void SawpWeapon()
    {
    }

    /// <summary>Called by the swap animation.</summary>
    public void setSawpFalse()
    {
    }

    /// <summary>Sets the fire and reload speed factors from the selected weapon and its level.</summary>
    public void setGunType()
    {
    }

    public void setJkaraImpact(bool value)
    {
    }

    public void playGunSound(AudioClip? clip)
    {
    }

    public void playReloadSound(AudioClip? clip)
    {
    }

    /// <summary>Kept for the scenes that bind it; the soldier's stance needs nothing from it.</summary>
    public void setSittingPosition()
    {
    }

    protected override void Start()
    {
    }
}
