using Velmorath.Engine;
using Velmorath.Game.Frame;
using Velmorath.Game.Progress;

namespace Velmorath.Game.Flow;

/// <summary>
/// The level selection of the chosen type: its picture, mission text and title, the level buttons the stored
/// progress opens, a mark on the highest of them, the next level to play, and each day's best under its button.
/// </summary>
public sealed class ButtonLevelManager : Behaviour
{
    public const string CurrentLevelState = "currentLevelButton";

    /// <summary>Type pictures by child: 0 border, 1 hill, 2 fort (the endless level too), 3 assassin.</summary>
    public SceneObject levelSprite = null!;

    /// <summary>Mission texts by child: 0 border, 1 hill, 2 fort, 3 assassin, 4 endless, 5 border before its first battle.</summary>
    public SceneObject MissionText = null!;

    public SceneObject dayButtons = null!;
    public SceneObject unlimitedlevelButton = null!;
    public Text levelText = null!;

    /// <summary>Child i holds the button of level i + 1 and the animator that marks it.</summary>
    public SceneObject Buttons = null!;

    /// <summary>Under each day's button, by day, and under the endless level's: the day's best so far.</summary>
    public Text[] bestLabels = [];
    public Text? unlimitedBestLabel;

    internal int levelProgress;

    public void playButtonSound() => InterLevelManager.Instance.playButtonSound();

    protected override void Start()
    {
        unlimitedlevelButton.SetActive(false);
        dayButtons.SetActive(true);
        var type = InterLevelManager.Instance.CurrentLevelType;
        if (screenOf(type) is not var (picture, mission, title)) return;
        if (type == InterLevelManager.LevelType.UnlimitedLevel)
        {
            unlimitedlevelButton.SetActive(true);
            dayButtons.SetActive(false);
        }
        levelSprite.GetChild(picture).SetActive(true);
        MissionText.GetChild(mission).SetActive(true);
        levelText.Value = title;
        levelProgress = LevelProgress.Of(Settings, type);

        // Hidden days too: the endless level's checkpoint opens all six behind its own button.
        for (var i = 0; i < levelProgress && i < LevelProgress.DaysPerType; i++)
            Buttons.GetChild(i).GetInChildren<Button>(includeInactive: true)!.Interactable = true;
        for (var i = 0; i < bestLabels.Length; i++) bestLabels[i].Value = DayBest.Read(Settings, type, i + 1).Line();
        // The endless level is played as its first day.
        unlimitedBestLabel?.Value = DayBest.Read(Settings, type, 1).Line();
        // The endless level's progress is a score, far above six: it marks nothing.
        if (levelProgress is >= 1 and <= LevelProgress.DaysPerType) Buttons.GetChild(levelProgress - 1).Get<Animator>()!.Play(CurrentLevelState, 0, 0f);
    }

    /// <summary>Picture and mission text children and the title of a type; none for a type there is not.</summary>
    private (int Picture, int Mission, string Title)? screenOf(InterLevelManager.LevelType type) => type switch
    {
        // The border mission first tells of the training, until the first battle level is open.
        InterLevelManager.LevelType.BorderLevel => (0, LevelProgress.Borderlevel(Settings) < 2 ? 5 : 0, "Border Pass"),
        InterLevelManager.LevelType.FortLevel => (2, 2, "Fort Defence"),
        InterLevelManager.LevelType.UnlimitedLevel => (2, 4, "10000 level"),
        InterLevelManager.LevelType.AssasinLevel => (3, 3, "Shoot Assasin"),
        InterLevelManager.LevelType.HillShooter => (1, 1, "Hill Watch"),
        _ => null,
    };
}
