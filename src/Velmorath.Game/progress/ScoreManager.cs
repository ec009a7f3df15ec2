using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Frame;

namespace Velmorath.Game.Progress;

/// <summary>
/// The running battle's score, the total score, and how far the player has got through each level
/// type. Everything that lasts lives in the stored settings and is read and written at each access.
/// </summary>
public sealed class ScoreManager : Behaviour
{
    private const int Checkpoint = LevelProgress.Checkpoint;
    private const string Leaderboard = "leaderboard_high_score";

    private int _score;

    /// <summary>The endless level's checkpoint this battle last stored; none yet.</summary>
    private int? storedCheckpoint;

    /// <summary>Shows the battle's score; a scene may leave it out.</summary>
    public Text? scoreUI;

    public static ScoreManager Instance => ManagerSlot.Get<ScoreManager>();

    private static bool InEndlessLevel => InterLevelManager.Instance.CurrentLevelType == InterLevelManager.LevelType.UnlimitedLevel;

    /// <summary>The battle's score was written, with its new value.</summary>
    public event Action<int>? ScoreChanged;

    public int Score
    {
        get => _score;
        set
        {
            _score = value;
            ScoreChanged?.Invoke(value);
            if (scoreUI is not null) scoreUI.Value = value.ToString();
            if (!InEndlessLevel) return;
            // Told a little after the checkpoint, clear of what the same score may announce, and only of one this battle stored.
            if (value % Checkpoint == 5 && value - 5 == storedCheckpoint) NoticeBar.Instance.ShowExplicitNotice(NoticeType.NullEvent, "Game Auto Saved");
            if (value % Checkpoint != 0) return;
            var before = UnLimitedLevel;
            UnLimitedLevel = value;
            if (UnLimitedLevel > before) storedCheckpoint = value;
        }
    }

    public int TotalScore
    {
        get => LevelProgress.TotalScore(Settings);
        set => Settings.SetInt("TotalScoreLB", value);
    }

    /// <summary>Highest open border level; only ever raised. Level 1, the tutorial, is always open.</summary>
    public int Borderlevel
    {
        get => LevelProgress.Borderlevel(Settings);
        set
        {
            if (value > Borderlevel) Settings.SetInt("BorderLevel", value);
        }
    }

    /// <summary>Highest open assassin level; 0 while the type is locked.</summary>
    public int AssasinLevel
    {
        get => LevelProgress.AssasinLevel(Settings);
        set => Settings.SetInt("AssasinLevel", value);
    }

    public int FortLevel
    {
        get => LevelProgress.FortLevel(Settings);
        set => Settings.SetInt("FortLevel", value);
    }

    public int HillLevel
    {
        get => LevelProgress.HillLevel(Settings);
        set => Settings.SetInt("HillLevel", value);
    }

    /// <summary>
    /// The endless level: -1 while locked, else the checkpoint, a multiple of 50 (a stored -1, open
    /// without a checkpoint, reads 0). A write first opens the level; later writes only ever raise
    /// the checkpoint, and each new multiple of 50 adds 50 to the total at once.
    /// </summary>
    public int UnLimitedLevel
    {
        get => LevelProgress.UnLimitedLevel(Settings);
        set
        {
            if (!Settings.HasKey("UnLimitedLevel"))
            {
                Settings.SetInt("UnLimitedLevel", value);
                return;
            }
            if (Settings.GetInt("UnLimitedLevel") >= value) return;
            Runtime.Services.Analytics.CustomEvent("UnLimitedLevel" + UnLimitedLevel);
            if (value <= 0) return;
            // The checkpoint and the 50 it adds to the total are kept together or not at all.
            Settings.Batch(() =>
            {
                Settings.SetInt("UnLimitedLevel", value);
                TotalScore += Checkpoint;
            });
        }
    }

    /// <summary>Nothing scores after the end of the battle: the panel's score, this one and the total stay equal.</summary>
    public void updateScore(int value)
    {
        if (BattleEnd.BattleOn) Score += value;
    }

    /// <summary>Opens the next level of a won battle's type, or after its sixth level the next type of the chain.</summary>
    public void UnlockNext()
    {
        var context = InterLevelManager.Instance;
        var level = context.CurrentLevel;
        switch (context.CurrentLevelType)
        {
            case InterLevelManager.LevelType.BorderLevel:
                if (level <= 5) { if (Borderlevel == level) Borderlevel = level + 1; }
                else if (AssasinLevel <= 0) AssasinLevel = 1;
                break;
            case InterLevelManager.LevelType.AssasinLevel:
                if (level <= 5) { if (AssasinLevel == level) AssasinLevel = level + 1; }
                else if (FortLevel <= 0) FortLevel = 1;
                break;
            case InterLevelManager.LevelType.FortLevel:
                if (level <= 5) { if (FortLevel == level) FortLevel = level + 1; }
                else if (HillLevel <= 0) HillLevel = 1;
                break;
            case InterLevelManager.LevelType.HillShooter:
                // -1 opens the endless level with no checkpoint yet.
                if (level <= 5) { if (HillLevel == level) HillLevel = level + 1; }
                else if (UnLimitedLevel < 0) UnLimitedLevel = -1;
                break;
        }
    }

    public void updateScoreOnLeaderBoard()
    {
        var games = Runtime.Services.Games;
        if (!games.IsSignedIn) return;
        games.ReportScore(Runtime.Services.Identifiers.GamesServiceId(Leaderboard), TotalScore);
    }

    public void updateTotalScoreOfUnlimitedLevel() => TotalScore += Score % Checkpoint;

    protected override void Awake() => ManagerSlot.Hold(this);

    /// <summary>An endless battle resumes from its checkpoint; one started while the level is still locked (-1) starts at 0, not below it.</summary>
    protected override void Start() => Score = InEndlessLevel ? Math.Max(UnLimitedLevel, 0) : 0;
}
