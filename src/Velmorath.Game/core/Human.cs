using Velmorath.Engine;

namespace Velmorath.Game.Core;

/// <summary>Every animated character: the hit and death animation parameters and the character's sounds.</summary>
public class Human : Behaviour
{
    public Animator? animator;

    /// <summary>Set in the scene; nothing reads it.</summary>
    public float outlineTime = 1f;

    public AudioSource? audioSource;

    public Health? health;

    public AudioClip? dieSound;

    public AudioClip? hitSound;

    public bool alive = true;

    public bool deathSoundPlayed;

    /// <summary>Pitch of every sound the character plays.</summary>
    public float soundPitch = 1f;

    public bool Alive
    {
        get => alive;
        set => alive = value;
    }

    /// <summary>Called by the end of the hit animation.</summary>
    public virtual void setHitOff() => animator?.SetBool("hit", false);

    /// <summary>Called by the end of the death animation.</summary>
    public virtual void setDieOff()
    {
        animator?.SetInteger("die", -1);
        playSound(dieSound);
    }

    /// <summary>A dead character no longer flinches or cries out.</summary>
    public virtual void getHit()
    {
        if (!alive) return;
        animator?.SetBool("hit", true);
        playSound(hitSound);
    }

    /// <summary>Cuts off whatever the character was saying: one voice per character.</summary>
    public void playSound(AudioClip? clip)
    {
        if (audioSource is null) return;
        audioSource.Stop();
        audioSource.Clip = clip;
        audioSource.Pitch = soundPitch;
        audioSource.Play();
    }
}
