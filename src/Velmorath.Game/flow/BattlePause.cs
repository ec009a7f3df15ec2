using Velmorath.Engine;
using Velmorath.Game.Loading;

namespace Velmorath.Game.Flow;

/// <summary>
/// The pause of a running battle: the clock and the sounds held, the pause panel and the cards that ask before
/// leaving the battle or quitting the game, and the keys that pause and resume.
/// </summary>
internal sealed class BattlePause(EndLevelManager end, BattleFreeze freeze)
{
    /// <summary>What the pause took from the clock: 1, or 0 while a first level's briefing holds the battle.</summary>
    private float timeScaleBeforePause = 1f;

    public bool Pressed { get; private set; }

    private Runtime Runtime => end.Runtime;

    public void Pause()
    {
        if (Pressed) return;
        Pressed = true;
        timeScaleBeforePause = Runtime.Time.Scale;
        Runtime.Time.Scale = 0f;
        end.pausePanel.SetActive(true);
        SetSounds(false);
        Runtime.Log.Info("battle paused");
    }

    public void Resume()
    {
        if (!Pressed) return;
        Pressed = false;
        // Given back rather than set to 1: a pause over the briefing leaves the battle held until its button.
        Runtime.Time.Scale = timeScaleBeforePause;
        end.pausePanel.SetActive(false);
        SetSounds(true);
        Runtime.Log.Info("battle resumed");
    }

    /// <summary>The pause panel's "Leave battle": asks first, on a card over the pause.</summary>
    public void AskToLeave()
    {
        if (!Pressed || end.endLevelFlag) return;
        end.leavePanel?.SetActive(true);
    }

    public void Stay()
    {
        end.leavePanel?.SetActive(false);
        end.quitPanel?.SetActive(false);
    }

    /// <summary>
    /// Leaves the paused battle for the level selection. It counts as neither won nor lost: the flag that an end sets
    /// keeps any later end from storing a result while the loading screen shows, and no score is added. The battle never
    /// reaches its end, so its replay is kept as unfinished.
    /// </summary>
    public void Leave()
    {
        if (!Pressed || end.endLevelFlag) return;
        end.endLevelFlag = true;
        freeze.Freeze();
        // The loading screen's delays count game time.
        Runtime.Time.Scale = 1f;
        Runtime.Log.Info("battle left");
        LoadingManager.Instance.loadButtonsLevel();
    }

    /// <summary>
    /// The window is being closed: while the battle goes on, it pauses and asks on a card, and the close is held (true).
    /// Nothing is asked once the battle is over or being left, nor when the card already asks: a second close quits.
    /// </summary>
    public bool AskBeforeQuit()
    {
        if (end.endLevelFlag || end.quitPanel is not { } quitPanel || quitPanel.ActiveSelf) return false;
        Pause();
        end.leavePanel?.SetActive(false);
        quitPanel.SetActive(true);
        Runtime.Log.Info("quitting in the middle of a battle: asked first");
        return true;
    }

    /// <summary>
    /// Esc pauses a running battle and resumes a paused one (closing the settings or a card that asks first when one is
    /// open over the pause), and is taken then, so full screen stays; Pause (the window left, too) only pauses. Once the
    /// battle has ended it does not pause: on the save-me panel the clock is the player's choice, on the end panel
    /// there is nothing left to pause; the press is left to the program.
    /// </summary>
    public void ReadKeys()
    {
        var input = Runtime.Input;
        if (Pressed)
        {
            if (!input.ConsumeKeyDown(Key.Escape)) return;
            if (end.settingsCloseButton is { IsInteractable: true } close) close.Click();
            else if (Array.Find(end.stayButtons, b => b.IsInteractable) is { } stay) stay.Click();
            else Resume();
        }
        else if (!end.endLevelFlag && (input.ConsumeKeyDown(Key.Escape) || input.ConsumeKeyDown(Key.Pause))) Pause();
    }

    /// <summary>Pauses every playing sound on an active object, or resumes the paused ones; a silent source stays silent.</summary>
    private void SetSounds(bool enab)
    {
        foreach (var source in Runtime.ActiveScene.FindAll<AudioSource>())
        {
            if (!source.Object.ActiveInHierarchy) continue;
            if (enab) source.UnPause();
            else source.Pause();
        }
    }
}
