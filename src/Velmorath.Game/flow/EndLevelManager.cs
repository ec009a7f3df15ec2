using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>
/// The end of a battle: stops it on the first <see cref="endLevel"/>, fills and shows the end panel,
/// stores progress, decides the advertisement offers and carries the panel's buttons.
/// </summary>
public sealed class EndLevelManager : Behaviour
{
    private static EndLevelManager? instance;

    public SceneObject endLevelPanel = null!;

    /// <summary>True from the first end of the battle on; only a second chance clears it.</summary>
    public bool endLevelFlag;

    /// <summary>The invitation to watch an advertisement for free supplies.</summary>
    public SceneObject giftObject = null!;

    public RatingScript ratingWindow = null!;

    internal Text failPassText = null!;
    internal Text scoreText = null!;
    internal Text totalScoreText = null!;
    internal Text playerNameRank = null!;
    internal Button nextLevelButton = null!;

    /// <summary>The window after the gift advertisement; its child "nextLevel" carries a button.</summary>
    public SceneObject adwatchedWindow = null!;

    internal bool victory;
    internal bool killPlayer;

    /// <summary>This end of battle makes the gift offer; then neither the rating window nor an interstitial shows.</summary>
    internal bool showRewardedAd;

    public static EndLevelManager Instance => instance ?? throw new InvalidOperationException("No EndLevelManager has been created.");

    /// <summary>Ends the battle; both values are stored on every call, but only the first call of a battle acts.</summary>
    public void endLevel(bool victory, bool killPlayer)
    {
    }

    public void fillUIPanel(bool loss)
    {
    }

    public void handleNextButtonPressed()
    {
    }

    public void handleReloadButtonPressed()
    {
    }

    public void handleMenuButtonPressed()
    {
    }

    public void handleExitButton()
    {
    }

    public void OnGiftButtonPressed()
    {
    }

    /// <summary>The end sequence.</summary>
    internal void endLevelNow()
    {
    }

    internal void SetAISoldiers(bool actv, bool kill)
    {
    }

    /// <summary>Freezes (false) or frees every character on an active object.</summary>
    internal void SetHumans(bool enab)
    {
    }

    internal void disableVillans()
    {
    }

    internal bool AddOdds() => default;

    internal bool RewardedAddOdds() => default;

    internal void ShowRatingWindow()
    {
    }

    internal void BringAdUp()
    {
    }

    internal void BringSaveMePanelUp()
    {
        // The save-me panel arrives with the second chance; until then a defeat ends at once.
        endLevelNow();
    }

    protected override void Awake()
    {
        instance = this;
    }

    protected override void Start()
    {
    }
}
