/*
 * Keeps two volume numbers as plain values, unclamped, and forwards button clicks to the level
 * context; Awake registers the object that Instance looks up.
 */
using Velmorath.Engine;
using Velmorath.Game.Core;

namespace Velmorath.Game.Frame;

/// <summary>A scene's two volume settings and the button click its widgets call.</summary>
public sealed class SoundManager : Behaviour
{
    public float musicSound = 0.5f;
    public float effectsSound = 0.5f;

    public static SoundManager Instance => ManagerSlot.Get<SoundManager>();

    public float MusicSound
    {
        get => musicSound;
        set => musicSound = value;
    }

    public float EffectsSound
    {
        get => effectsSound;
        set => effectsSound = value;
    }

    /// <summary>
    /// The sound source sits on the level context, which is kept across scene loads.
    /// </summary>
    public void playButtonSound() => InterLevelManager.Instance.playButtonSound();

    protected override void Awake() => ManagerSlot.Hold(this);
}
