using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Frame;
using Velmorath.Game.Loading;
using Velmorath.Game.Players;
using Velmorath.Game.Progress;

namespace Velmorath.Game.Flow;

/// <summary>
/// The training day: the commander's lines typed out letter by letter, a shooting lesson and a grenade lesson at
/// the target, then the second border day opened and loaded. Input and the firing loop are on only for the lessons.
/// </summary>
public sealed class TrainingMaster : Behaviour
{
    /// <summary>The continue prompt; its button calls <see cref="sayNext"/>.</summary>
    public SceneObject continuePanel = null!;

    /// <summary>The dialogue box; its first child carries the text label.</summary>
    public SceneObject? DialogPanel;

    /// <summary>The touch prompt; its button calls <see cref="shotfired"/>, its child 1 is the pointer over the target.</summary>
    public SceneObject touchPanel = null!;

    public Text dialog = null!;

    /// <summary>Seconds between typed letters.</summary>
    public float letterPause = 0.1f;

    /// <summary>The line being typed.</summary>
    public string message = "";

    /// <summary>The script step the next <see cref="sayNext"/> runs.</summary>
    public int dialogCount;

    /// <summary>Throws the lesson's grenade.</summary>
    public CannonShooter greanadeShooter = null!;

    /// <summary>The simple gun's control, put away for the grenade lesson.</summary>
    public SceneObject simpleGun = null!;

    /// <summary>The grenade's control, shown open with the lesson's one grenade while the lesson asks for a throw.</summary>
    public UIButton? grenadeButton;

    /// <summary>What the grenade is thrown at.</summary>
    public SceneObject dummyObject = null!;

    private const float LessonZoom = 2.4f;
    private const float ZoomEase = 0.02f;
    private const int LastStep = 6;

    // Typing modes: what follows the last letter.
    private const int WaitForPlayer = 1;
    private const int ThenTouch = 2;
    private const int ThenEnd = 3;
    private const int ThenNext = 4;

    private static InputController Controller => GameManager.Instance.InputController;

    private static Player LocalPlayer => GameManager.Instance.LoacalPlayer!;

    /// <summary>Runs the next step of the script.</summary>
    public void sayNext()
    {
        switch (dialogCount)
        {
            case 0:
                StopInput();
                DialogPanel?.SetActive(true);
                continuePanel.SetActive(false);
                Say("WaheGuru ji Ka khalsa Waheguru ji ki fateh!", ThenNext);
                break;
            case 1:
                continuePanel.SetActive(false);
                Say("Welcome to 36 Sikh regiment.\nMy name is Torvane.", WaitForPlayer);
                break;
            case 2:
                continuePanel.SetActive(false);
                Say("Though Velmorath is just a signaling post, it's in the heart of battlefield. So train hard!", ThenTouch);
                break;
            case 3:
                StartInput();
                LocalPlayer.Object.Get<PlayerShoot>()!.Enabled = true;
                LocalPlayer.Object.Get<Animator>()!.SetBool("active", true);
                Show("Shoot at target!");
                break;
            case 4:
                StopInput();
                StartRoutine(turnOffPlayerShoot());
                touchPanel.SetActive(false);
                Say("Now learn to use Grenade!", ThenTouch);
                break;
            case 5:
                simpleGun.SetActive(false);
                // The lesson lends the grenade; nothing is stored, so the player's own stock stays as it was.
                grenadeButton?.setLevel(1);
                grenadeButton?.setCount(1);
                StartInput();
                StartRoutine(WaitForGunAndFire());
                Show("Throw Grenade!");
                break;
            case LastStep:
                touchPanel.SetActive(false);
                message = "Good Job! \nYou are ready. Now fight hard and make the regiment proud.";
                StartRoutine(TypeText(ThenEnd));
                var context = InterLevelManager.Instance;
                Runtime.Services.Analytics.CustomEvent(context.getLevelName() + context.CurrentLevel);
                // Past the last step, so a second call cannot type the farewell over itself, report the day twice or end it twice.
                dialogCount++;
                break;
        }
    }

    /// <summary>The lesson's touch was made.</summary>
    public void shotfired()
    {
        touchPanel.SetActive(false);
        Invoke(sayNext, 0.6f);
    }

    /// <summary>Ends the day, opens the second border day and loads it.</summary>
    public void endLevel()
    {
        Scene.Find("TrainingCanvas")!.Get<Canvas>()!.SortingOrder = 1;
        Controller.Enabled = false;
        ScoreManager.Instance.Borderlevel = 2;
        EndLevelManager.Instance.endLesson();
        var context = InterLevelManager.Instance;
        context.CurrentLevelType = InterLevelManager.LevelType.BorderLevel;
        context.CurrentLevel = 2;
        StartRoutine(LoadDayTwo());
    }

    /// <summary>A frame after the end, so the day's replay ends on the lesson rather than on the loading screen.</summary>
    private static IEnumerator<Wait> LoadDayTwo()
    {
        yield return Wait.NextFrame;
        LoadingManager.Instance.loadCurrentLevel(2);
    }

    /// <summary>Places the touch prompt's pointer over the target as the camera shows it.</summary>
    public void setTouchPanelPosition()
    {
        var world = dummyObject.Transform.Position + new Vec3(-0.05f, 0.15f, 0f);
        var screen = Runtime.MainCamera!.WorldToScreen(world);
        var pointer = touchPanel.GetChild(1).Get<RectTransform>()!;
        var panel = touchPanel.Get<RectTransform>()!.GetCanvasRect();
        var point = pointer.Canvas!.ScreenToCanvas(new Vec2(screen.X, screen.Y));
        pointer.AnchorMin = Vec2.Zero;
        pointer.AnchorMax = Vec2.Zero;
        pointer.AnchoredPosition = point - new Vec2(panel.X, panel.Y);
    }

    protected override void Start()
    {
        DialogPanel = Scene.Find("DialogueBox");
        continuePanel = Scene.Find("continuePanel")!;
        continuePanel.SetActive(false);
        if (DialogPanel.Exists())
        {
            dialog = DialogPanel!.GetChild(0).Get<Text>()!;
            DialogPanel.SetActive(false);
        }
        Invoke(sayNext, 2f);
        touchPanel = Scene.Find("TouchPanel")!;
        touchPanel.SetActive(false);
        Invoke(setTouchPanelPosition, 5f);
        InterLevelManager.Instance.playMusic(false);
        NoticeBar.Instance.ShowExplicitNotice(NoticeType.LevelStartMessage, "Day 1: Training");
    }

    /// <summary>The camera closes in on the training ground.</summary>
    protected override void Update()
    {
        var camera = Runtime.MainCamera!;
        camera.OrthographicSize += (LessonZoom - camera.OrthographicSize) * ZoomEase;
    }

    private void Say(string line, int mode)
    {
        message = line;
        StartRoutine(TypeText(mode));
        dialogCount++;
    }

    /// <summary>A lesson's line shows whole; the touch prompt follows it.</summary>
    private void Show(string line)
    {
        dialog.Value = line;
        dialogCount++;
    }

    private IEnumerator<Wait> TypeText(int mode)
    {
        dialog.Value = "";
        if (mode == ThenEnd) yield return Wait.Seconds(1f);
        foreach (var letter in message)
        {
            dialog.Value += letter;
            yield return Wait.Seconds(letterPause);
        }
        switch (mode)
        {
            case WaitForPlayer:
                continuePanel.SetActive(true);
                break;
            case ThenTouch:
                Invoke(enableTouch, 0.5f);
                break;
            case ThenEnd:
                Invoke(endLevel, 1f);
                break;
            case ThenNext:
                Invoke(sayNext, 1f);
                break;
        }
    }

    private void enableTouch()
    {
        sayNext();
        touchPanel.SetActive(true);
    }

    /// <summary>A touch made while the commander talked is dropped.</summary>
    private static void StartInput()
    {
        Controller.Fire1 = false;
        Controller.Enabled = true;
    }

    private static void StopInput()
    {
        Controller.Enabled = false;
        Controller.Fire1 = false;
    }

    /// <summary>The grenade lesson throws through the script, so the firing loop goes for good.</summary>
    private IEnumerator<Wait> turnOffPlayerShoot()
    {
        yield return Wait.Seconds(0.2f);
        Destroy(LocalPlayer.Object.Get<PlayerShoot>());
    }

    /// <summary>The touch that throws: the throw is shown at once and the grenade goes to the target, wherever the touch was.</summary>
    private IEnumerator<Wait> WaitForGunAndFire()
    {
        yield return Wait.Until(() => Controller.Fire1);
        LocalPlayer.FireGrenade();
        yield return Wait.Seconds(0.9f);
        greanadeShooter.ShootingPosition = dummyObject.Transform.Position;
        greanadeShooter.FireCannon();
        grenadeButton?.setCount(0);
    }
}
