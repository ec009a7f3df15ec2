using System.Globalization;
using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Enemies;
using Velmorath.Game.Players;
using Velmorath.Game.Progress;

namespace Velmorath.Game.Allies;

/// <summary>The war cry: 21 seconds of faster fire and fleeing walkers, then 40 seconds of refill.</summary>
public sealed class JkaraManager : WarCry
{
    /// <summary>Refill steps, one a second, whatever the war cry's level.</summary>
    private const int JkaraStopNumberMax = 40;

    /// <summary>The first number of the countdown; the effect lasts one second past its 0.</summary>
    private const int CountdownFrom = 20;

    /// <summary>The soldiers take up their fire again this long before their answer ends.</summary>
    private const float AnswerTail = 2.5f;

    /// <summary>The share of their usual interval the soldiers act at while the cry runs.</summary>
    private const float SoldierIntervalShare = 0.2f;

    public bool JkaraMode;

    public int jkaraNumber;
    public int jkaraStopNumber;
    public bool otherPlayers;
    public List<SoldierShooter> soldiers = [];
    public AudioSource? jkaraAudio;
    public AudioSource? soldierAudio;
    public Text? jkaraText;
    public Button? jkaraButton;
    public SceneObject? jkaraShine;
    public Image? JkaraFillImage;

    public static new JkaraManager Instance => (JkaraManager)WarCry.Instance;

    /// <summary>The war cry was sounded.</summary>
    public event Action? Sounded;

    public void PlayJkara()
    {
        Sounded?.Invoke();
        jkaraAudio!.Play();
        Invoke(playSoldier, lengthOf(jkaraAudio));
        jkaraButton!.Enabled = false;
        JkaraFillImage!.FillAmount = 0f;

        if (otherPlayers)
        {
            // The soldiers act at once, and then five times as often.
            AIManager.Instance.nextActionTime = 0f;
            AIManager.Instance.jkaraImpact = SoldierIntervalShare;
        }
        jkaraNumber = CountdownFrom;
        jkaraNumberDisplay();
        JkaraMode = true;
        JkaraEffectOn = true;
        GameManager.Instance.LoacalPlayer?.setJkaraImpact(true);
        foreach (var walker in Scene.FindAll<JkaraVillanImpact>()) walker.setJkaraImpactOn();
    }

    public override void buttonUnlocking()
    {
        JkaraMode = true;
        Invoke(buttonUnlockingOver, 2f);
    }

    public void buttonUnlockingOver() => JkaraFillImage!.Enabled = true;

    /// <summary>One second of the countdown on the button; past 0 the effect stops.</summary>
    public void jkaraNumberDisplay()
    {
        if (jkaraNumber < 0)
        {
            jkaraText!.Value = "";
            jkaraStopNumber = 0;
            stopEffect();
            return;
        }
        jkaraText!.Value = jkaraNumber.ToString(CultureInfo.InvariantCulture);
        jkaraNumber -= 1;
        Invoke(jkaraNumberDisplay, 1f);
    }

    /// <summary>The player's cry has ended: the soldiers answer it, and hold their fire while they do.</summary>
    public void playSoldier()
    {
        if (otherPlayers)
            foreach (var soldier in soldiers) soldier.playJkara(true);
        soldierAudio!.Play();
        jkaraAudio!.Stop();
        Invoke(stopSoldier, lengthOf(soldierAudio) - AnswerTail);
        if (otherPlayers) AIManager.Instance.hold = true;
    }

    public void stopSoldier()
    {
        if (otherPlayers) AIManager.Instance.hold = false;
    }

    /// <summary>One second of the refill; the last one makes the war cry ready again.</summary>
    public void jkaraRebuild()
    {
        if (jkaraStopNumber < JkaraStopNumberMax)
        {
            jkaraStopNumber += 1;
            JkaraFillImage!.FillAmount = jkaraStopNumber / (float)JkaraStopNumberMax;
            Invoke(jkaraRebuild, 1f);
            return;
        }
        jkaraButton!.Enabled = true;
        JkaraMode = true;
    }

    private void stopEffect()
    {
        if (otherPlayers)
        {
            AIManager.Instance.jkaraImpact = 1f;
            foreach (var soldier in soldiers) soldier.playJkara(false);
        }
        jkaraShine!.SetActive(false);
        jkaraRebuild();
        JkaraMode = false;
        JkaraEffectOn = false;
        GameManager.Instance.LoacalPlayer?.setJkaraImpact(false);
    }

    private static float lengthOf(AudioSource source) =>
        (source.Clip ?? throw new InvalidOperationException($"The sound source on '{source.Object.Name}' has no clip.")).Length;

    protected override void Awake()
    {
        base.Awake();
        JkaraFillImage = SceneParts.Required<Image>(Scene, "JkaraFillImage");
    }

    protected override void Start()
    {
        jkaraAudio = SceneParts.Required<AudioSource>(Scene, "JkaraAudio");
        soldierAudio = SceneParts.Required<AudioSource>(Scene, "JkaraSoldierAudio");
        if (Scene.Find("AISoldier2DManager") is { } allies)
        {
            otherPlayers = true;
            var children = allies.Transform.Children;
            for (var i = 0; i < children.Count; i++)
                if (children[i].Object.Get<SoldierShooter>() is { } soldier) soldiers.Add(soldier);
        }

        var button = InventoryManager.Instance.JkaraButton.Object;
        jkaraText = SceneParts.Required<Text>(InventoryManager.findChild(button, "Text")
            ?? throw new InvalidOperationException($"The war-cry button '{button.Name}' has no \"Text\" below it."), "The war-cry button's label");
        jkaraText.Value = "";
        JkaraFillImage!.Enabled = false;
        JkaraFillImage.FillAmount = 1f;
        jkaraButton = SceneParts.Required<Button>(button, "The war-cry button");
        if (button.ChildCount == 0) throw new InvalidOperationException($"The war-cry button '{button.Name}' has no child for its shine.");
        jkaraShine = button.GetChild(0);
        jkaraShine.SetActive(false);
        JkaraEffectOn = false;
    }

    protected override void LateUpdate()
    {
        if (jkaraShine.Exists()) jkaraShine!.SetActive(JkaraMode);
    }
}
