using Velmorath.Engine;
using Velmorath.Game.Frame;

namespace Velmorath.Game.Flow;

/// <summary>
/// The title screen: starts the menu music and answers its buttons — quit, the games service's medals and
/// leaderboard screens, the social pages and the privacy notice.
/// </summary>
public sealed class FrontPlayLevelManager : Behaviour
{
    /// <summary>The names under which the build keeps the addresses of the pages the title opens.</summary>
    public const string FacebookPage = "facebook";
    public const string TwitterPage = "twitter";
    public const string PrivacyPage = "privacy";

    private const float ButtonLock = 1f;

    public Button? medals;
    public Button? leaderboard;
    public Text? singingText;
    public SceneObject? privacyText;

    /// <summary>The small panel that shows a page's address when nothing opened it, and its line for the address.</summary>
    public SceneObject? addressPanel;
    public Text? addressText;

    internal bool crossPressed;
    internal bool medalButtonPressed;
    internal bool leaderButtonPressed;

    public void playButtonSound() => InterLevelManager.Instance.playButtonSound();

    public void handleCrossButtonPressed()
    {
        if (crossPressed) return;
        crossPressed = true;
        Runtime.Services.Platform.Quit();
    }

    /// <summary>The games service's screens take a moment to come up: a second press within a second is dropped.</summary>
    public void handleMedalsButtonPressed()
    {
        if (medalButtonPressed) return;
        medalButtonPressed = true;
        Invoke(activateMedalButton, ButtonLock);
        Runtime.Services.Games.ShowAchievements();
    }

    public void handleLeadersButtonPressed()
    {
        if (leaderButtonPressed) return;
        leaderButtonPressed = true;
        Invoke(activateLeaderButton, ButtonLock);
        Runtime.Services.Games.ShowLeaderboard();
    }

    public void handleReplaysButtonPressed() => Runtime.Services.Platform.ShowReplays();

    public void handleFBButtonPressed() => openPage(FacebookPage);

    public void handleTwitterButtonPressed() => openPage(TwitterPage);

    public void handlePrivacyButtonPressed() => privacyText?.SetActive(true);

    public void handlePrivacyReadPressed() => openPage(PrivacyPage);

    public void handlePrivacyClosePressed() => privacyText?.SetActive(false);

    public void handleAddressClosePressed() => addressPanel?.SetActive(false);

    /// <summary>Hides the title's passing line; the scene decides when.</summary>
    public void DestroyText() => singingText?.Object.SetActive(false);

    // The title does not sign in to the games service itself, so nothing else waits for the first frame.
    protected override void Start() => InterLevelManager.Instance.playMusic(true);

    private void activateMedalButton() => medalButtonPressed = false;

    private void activateLeaderButton() => leaderButtonPressed = false;

    /// <summary>
    /// A build without the page's address opens nothing. A page that nothing opens (no browser) is shown by its
    /// address, so the player can still reach it; one that opens shows nothing more.
    /// </summary>
    private void openPage(string page)
    {
        if (!Runtime.Services.Identifiers.PageAddresses.TryGetValue(page, out var address) || address.Length == 0) return;
        if (Runtime.Services.Platform.OpenUrl(address) || addressPanel is null) return;
        if (addressText is not null) addressText.Value = address;
        addressPanel.SetActive(true);
    }
}
