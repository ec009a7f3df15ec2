using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>The war cry: 21 seconds of faster fire and fleeing walkers, then 40 seconds of refill.</summary>
public sealed class JkaraManager : Behaviour
{
    private static JkaraManager? instance;

    public bool JkaraMode;

    /// <summary>The effect is running.</summary>
    public bool JkaraEffectOn;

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

    public static JkaraManager Instance => instance ?? throw new InvalidOperationException("No JkaraManager has been created.");

    public void PlayJkara()
    {
    }

    public void buttonUnlocking()
    {
    }

    protected override void Awake() => instance = this;
}
