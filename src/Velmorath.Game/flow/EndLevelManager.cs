using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Frame;
using Velmorath.Game.Loading;
using Velmorath.Game.OutsideServices;
using Velmorath.Game.Players;
using Velmorath.Game.Progress;

namespace Velmorath.Game.Flow;

/// <summary>
/// The end of a battle: stops it on the first <see cref="endLevel"/>, fills and shows the end panel,
/// stores progress, decides the advertisement offers and carries the panel's buttons. The second chance and the
/// pause are their own classes, reached through this one, which the scene wires.
/// </summary>
public sealed class EndLevelManager : BattleEnd
{
    public SceneObject endLevelPanel = null!;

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

    /// <summary>The second chance after a defeat; its button calls <see cref="OnSaveMeButtonPressed"/>.</summary>
    public SceneObject SaveMePanel = null!;

    /// <summary>The hand of the save-me clock, turned about its z axis.</summary>
    public RectTransform clockHandle = null!;

    internal bool pausePressed => pause.Pressed;

    /// <summary>Its resume button calls <see cref="handleResumeButton"/>.</summary>
    public SceneObject pausePanel = null!;

    /// <summary>The close button of the settings screen that the pause panel opens; Esc presses it first while it shows.</summary>
    public Button? settingsCloseButton;

    /// <summary>The card that asks whether to leave the paused battle; shown by <see cref="handleLeaveButtonPressed"/>.</summary>
    public SceneObject? leavePanel;

    /// <summary>The card that asks whether to quit the game in the middle of the battle; shown by <see cref="askBeforeQuit"/>.</summary>
    public SceneObject? quitPanel;

    /// <summary>The end panel's line saying it ends a playback, hidden until <see cref="showAsReplay"/>.</summary>
    public SceneObject? replayLine;

    /// <summary>The line saying a playback has reached its last frame, hidden until <see cref="showAsReplay"/>.</summary>
    public SceneObject? replayEndedLine;

    /// <summary>The end panel's button that opens the battle's report; a playback's end keeps it open.</summary>
    public Button? reportButton;

    /// <summary>The cards' buttons that keep the battle; Esc presses the one that shows.</summary>
    public Button[] stayButtons = [];

    /// <summary>The end sequence is storing the battle's results; what is stored here joins them.</summary>
    public event Action<bool>? Ending;

    /// <summary>A second chance brought the battle back.</summary>
    public event Action? SecondChanceTaken;

    /// <summary>True once the end sequence has run: the battle is over for good.</summary>
    public bool BattleOver { get; private set; }

    public static new EndLevelManager Instance => (EndLevelManager)BattleEnd.Instance;

    private static InterLevelManager Context => InterLevelManager.Instance;

    private readonly BattleFreeze freeze;
    private readonly SecondChance secondChance;
    private readonly BattlePause pause;

    public EndLevelManager()
    {
        freeze = new BattleFreeze(this);
        secondChance = new SecondChance(this, freeze);
        pause = new BattlePause(this, freeze);
    }

    public override void endLevel(bool victory, bool killPlayer)
    {
        // Stored even after the end: a save-me countdown still running reads the latest values.
        this.victory = victory;
        this.killPlayer = killPlayer;
        if (endLevelFlag) return;
        endLevelFlag = true;
        NoticeBar.Instance.hideNotices();
        if (AdManager.Instance.RewardedAdReady && !victory) secondChance.Offer();
        else endLevelNow();
    }

    public void fillUIPanel(bool loss)
    {
        endLevelPanel.SetActive(true);
        var type = Context.CurrentLevelType;
        // Drawn on every end of battle, won or lost, so the random sequence does not depend on the result.
        var rewardedOdds = RewardedAddOdds();
        showRewardedAd = (loss || rewardedOdds) && type != InterLevelManager.LevelType.AssasinLevel;

        if (loss) showLoss(type);
        else showVictory(type);

        var score = ScoreManager.Instance;
        playerNameRank.Value = "Rank: " + InventoryManager.Instance.getPlayerRank();
        scoreText.Value = score.Score.ToString();
        if (type != InterLevelManager.LevelType.UnlimitedLevel) score.TotalScore += score.Score;
        // The endless level already added each multiple of 50 as it was passed; only the rest is new.
        else if (score.Score > score.UnLimitedLevel) score.updateTotalScoreOfUnlimitedLevel();
        totalScoreText.Value = score.TotalScore.ToString();

        if (showRewardedAd && GiftManager.Instance.giftEnabled && AdManager.Instance.RewardedAdReady) Invoke(BringAdUp, 0.8f);
    }

    public void handleNextButtonPressed()
    {
        offerInterstitial();
        var context = Context;
        if (context.CurrentLevel > 5)
        {
            context.CurrentLevelType = nextTypeInChain(context.CurrentLevelType);
            LoadingManager.Instance.loadLevel(SceneNames.Buttons);
            return;
        }
        // The endless level is replayed under the same number.
        if (context.CurrentLevelType != InterLevelManager.LevelType.UnlimitedLevel) context.CurrentLevel += 1;
        LoadingManager.Instance.loadCurrentLevel(context.CurrentLevel);
    }

    public void handleReloadButtonPressed() => LoadingManager.Instance.loadCurrentLevel(Context.CurrentLevel);

    public void handleMenuButtonPressed()
    {
        offerInterstitial();
        // The menu may be left from a paused battle.
        Time.Scale = 1f;
        Context.playMusic(true);
        LoadingManager.Instance.loadButtonsLevel();
    }

    public void handleExitButton() => Runtime.Services.Platform.Quit();

    public void OnGiftButtonPressed() => GiftManager.Instance.showGifts();

    /// <summary>The end sequence.</summary>
    internal void endLevelNow()
    {
        GiftManager.Instance.ResetAdButtons();
        // The battle's results (the next level, the total score) are stored as one: a kill in between keeps both or neither.
        Settings.Batch(() =>
        {
            if (victory)
            {
                // Unlocked before the panel is filled, and a won battle never kills the defenders.
                ScoreManager.Instance.UnlockNext();
                killPlayer = false;
            }
            fillUIPanel(!victory);
            Ending?.Invoke(victory);
        });
        // Reported once the batch is in the file, so the leaderboard's best never runs ahead of the stored total.
        ScoreManager.Instance.updateScoreOnLeaderBoard();
        BattleOver = true;
        var score = ScoreManager.Instance.Score;
        Log.Info($"battle end: {Scene.Name} level {Context.CurrentLevel} score {score} state {BattleStateHash.Of(score, Settings, Scene)}");
        GameManager.Instance.InputController.Enabled = false;
        Context.playMusic(true);
        if (killPlayer && GameManager.Instance.LoacalPlayer is { } player) playPlayerDeath(player);
        Invoke(disableVillans, 1f);
        freeze.SetAISoldiers(false, killPlayer);
    }

    /// <summary>The training day's end: no result to store or show, but the day is over, so its replay is kept as finished.</summary>
    public void endLesson()
    {
        endLevelFlag = true;
        BattleOver = true;
        Log.Info($"training over: {Scene.Name} level {Context.CurrentLevel}");
    }

    internal void SetAISoldiers(bool actv, bool kill) => freeze.SetAISoldiers(actv, kill);

    /// <summary>Freezes (false) or frees every character on an active object.</summary>
    internal void SetHumans(bool enab) => freeze.SetHumans(enab);

    internal void disableVillans() => SetHumans(false);

    internal bool AddOdds() => Rand.Range(0, 3) <= 1 && !showRewardedAd;

    internal bool RewardedAddOdds() => Rand.Range(5, 10) < 7;

    internal void ShowRatingWindow() => ratingWindow.Object.SetActive(true);

    internal void BringAdUp() => giftObject.SetActive(true);

    public void OnSaveMeButtonPressed() => secondChance.Take();

    public void handlePauseButton() => pause.Pause();

    public void handleResumeButton() => pause.Resume();

    /// <summary>Tells the listeners that a second chance brought the battle back.</summary>
    internal void OnSecondChanceTaken() => SecondChanceTaken?.Invoke();

    /// <summary>The pause panel's "Leave battle": asks first, on a card over the pause.</summary>
    public void handleLeaveButtonPressed() => pause.AskToLeave();

    public void handleStayButtonPressed() => pause.Stay();

    /// <summary>Leaves the paused battle for the level selection, as neither won nor lost.</summary>
    public void handleLeaveConfirmedPressed() => pause.Leave();

    /// <summary>The window is being closed: true while the battle goes on and a card asks first.</summary>
    public bool askBeforeQuit() => pause.AskBeforeQuit();

    public void handleQuitConfirmedPressed() => Runtime.Services.Platform.Quit();

    protected override void Awake()
    {
        base.Awake();
        giftObject.SetActive(false);
        pausePanel.SetActive(false);
        ratingWindow.Object.SetActive(false);
    }

    protected override void Update() => pause.ReadKeys();

    protected override void Start()
    {
        failPassText = panelPart<Text>("FailPassText");
        scoreText = panelPart<Text>("scoreText");
        totalScoreText = panelPart<Text>("totalScoreText");
        playerNameRank = panelPart<Text>("PlayerNameRank");
        nextLevelButton = panelPart<Button>("nextLevelButton");
        endLevelPanel.SetActive(false);
        SaveMePanel.SetActive(false);
    }

    private T panelPart<T>(string name) where T : Component =>
        InventoryManager.findChild(endLevelPanel, name)?.Get<T>()
        ?? throw new InvalidOperationException($"The end panel has no {typeof(T).Name} named '{name}'.");

    private void showLoss(InterLevelManager.LevelType type)
    {
        failPassText.Value = "LOSS";
        // A lost endless battle can still go on to the next run.
        if (type == InterLevelManager.LevelType.UnlimitedLevel) return;
        shut(nextLevelButton);
        shut(adwatchedWindow.FindChild("nextLevel")!.Get<Button>()!);
    }

    /// <summary>
    /// A playback has run its last recorded frame: the end panel says it was a replay, and its buttons, which nothing
    /// presses in a playback, are shown shut rather than waiting for a press that cannot come; but for the report's,
    /// which R opens there too.
    /// </summary>
    public void showAsReplay()
    {
        replayEndedLine?.SetActive(true);
        if (!endLevelPanel.ActiveInHierarchy) return;
        replayLine?.SetActive(true);
        foreach (var button in endLevelPanel.GetAllInChildren<Button>()) button.Interactable = button == reportButton;
        shut(nextLevelButton);
    }

    /// <summary>A next-level button after a defeat: its first child, the caption (where it has one), makes way for the shut face.</summary>
    private static void shut(Button button)
    {
        button.Interactable = false;
        if (button.Object.ChildCount > 0) button.Object.GetChild(0).SetActive(false);
    }

    private void showVictory(InterLevelManager.LevelType type)
    {
        failPassText.Value = "VICTORY";
        var level = Context.CurrentLevel;
        Runtime.Services.Analytics.LogEvent(Context.getLevelName() + level);
        // Asked for late in a type, only of players who have not rated and only when no gift is offered.
        if ((level == 4 || level == 5) && type != InterLevelManager.LevelType.BorderLevel && !ratingWindow.RatingDone
            && AdManager.Instance.RewardedAdReady && !showRewardedAd)
            Invoke(ShowRatingWindow, 0.6f);
    }

    /// <summary>Now and then an interstitial on the way out, unless gifts were shown or offered.</summary>
    private void offerInterstitial()
    {
        var gifts = GiftManager.Instance;
        if (!gifts.giftsShownFlag && gifts.IsInterstitialAdReady() && AddOdds()) AdManager.Instance.ShowSkippableVideoAd();
    }

    private static InterLevelManager.LevelType nextTypeInChain(InterLevelManager.LevelType type) => type switch
    {
        InterLevelManager.LevelType.BorderLevel => InterLevelManager.LevelType.AssasinLevel,
        InterLevelManager.LevelType.AssasinLevel => InterLevelManager.LevelType.FortLevel,
        InterLevelManager.LevelType.FortLevel => InterLevelManager.LevelType.HillShooter,
        InterLevelManager.LevelType.HillShooter => InterLevelManager.LevelType.UnlimitedLevel,
        _ => type,
    };

    private static void playPlayerDeath(Player player)
    {
        if (player.Get<PlayerShoot>() is { } shoot) shoot.Enabled = false;
        if (player.animator is { } animator) BattleFreeze.PlayDeath(animator, "Die");
    }
}
