using Velmorath.Engine;
using Velmorath.Game.Frame;

namespace Velmorath.Game.Loading;

/// <summary>
/// The start-up loader that lives for the whole run: sets the frame rate, applies the player's settings and takes the
/// first scene to the title. The start-up card stays at least <see cref="CardSeconds"/>, so it is read rather than
/// flashed, and fades out under <see cref="fade"/> before the title comes.
/// </summary>
public sealed class StartLoader : Behaviour
{
    /// <summary>The shortest time the start-up card shows, from its first frame.</summary>
    public const float CardSeconds = 1f;

    /// <summary>The longest the card takes to fade out.</summary>
    public const float FadeSeconds = 0.4f;

    /// <summary>The title comes this long after its load is ready, at the soonest.</summary>
    private const float ActivationDelay = 0.2f;

    internal SceneLoad? asyncLoadLevel;

    /// <summary>The cover the card fades out under, if the scene has one.</summary>
    public CoverFade? fade;

    private float shownAt;
    private bool activationAsked;
    private float fadeTime;

    protected override void Start()
    {
        Runtime.Services.Platform.TargetFrameRate = 60;
        // The level context reads the player's settings as it is made: made now, full screen and the volumes hold from the start.
        _ = InterLevelManager.Instance;
        // Whatever shares this object lives for the whole run.
        Runtime.KeepAcrossLoads(Object);
        shownAt = Time.Now;
        asyncLoadLevel = HeldLoad.Start(SceneManager, SceneNames.FrontPlay);
        StartRoutine(HeldLoad.Poll(asyncLoadLevel, askForActivation));
    }

    /// <summary>Asked on every frame the load waits; the first ask sets the moment, the card's time and the fade within it.</summary>
    private void askForActivation()
    {
        if (activationAsked) return;
        activationAsked = true;
        var delay = Math.Max(ActivationDelay, CardSeconds - (Time.Now - shownAt));
        fadeTime = Math.Min(FadeSeconds, delay);
        Invoke(loadScene, delay);
        Invoke(fadeOut, delay - fadeTime);
    }

    private void fadeOut() => fade?.Run(1f, fadeTime);

    private void loadScene() => asyncLoadLevel!.AllowActivation = true;
}
