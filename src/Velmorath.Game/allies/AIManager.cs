using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>Picks a walker in range and, at a fixed interval, tells one allied soldier to fire at it.</summary>
public sealed class AIManager : Behaviour
{
    private static AIManager? instance;

    public float actionTime = 2f;
    public float nextActionTime;
    public float minRangeX;
    public float maxRangeX;
    public Human? target;
    public SceneObject? targetHitPoint;
    public List<SoldierShooter> soldiers = [];
    public int soldierIndex;
    public List<SceneObject> villans = [];
    public bool hold;
    public float jkaraImpact = 1f;
    public int indexToShootAt = 8;

    public static AIManager Instance => instance ?? throw new InvalidOperationException("No AIManager has been created.");

    public bool Hold
    {
        get => hold;
        set => hold = value;
    }

    public float JkaraImpact
    {
        get => jkaraImpact;
        set => jkaraImpact = value;
    }

    protected override void Awake() => instance = this;
}
