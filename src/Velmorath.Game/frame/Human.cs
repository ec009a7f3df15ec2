using Velmorath.Engine;

namespace Velmorath.Game;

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
    public virtual void setHitOff()
    {
    }

    /// <summary>Called by the end of the death animation.</summary>
    public virtual void setDieOff()
    {
    }

    public virtual void getHit()
    {
    }

    public void playSound(AudioClip? clip)
    {
    }
}
