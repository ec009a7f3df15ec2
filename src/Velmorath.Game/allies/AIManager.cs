using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Enemies;

namespace Velmorath.Game.Allies;

/// <summary>Picks a walker in range and, at a fixed interval, tells one allied soldier to fire at it.</summary>
public sealed class AIManager : Behaviour
{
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

    /// <summary>The integer draw, min ≤ n &lt; max: the host's random numbers.</summary>
    internal Func<int, int, int> range = null!;

    public static AIManager Instance => ManagerSlot.Get<AIManager>();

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

    /// <summary>One action: a shot at a usable target, or else the search for a new one, which fires nothing.</summary>
    private void act()
    {
        if (target is not { alive: true } || !target.Exists() || !inBand(target))
        {
            search();
            return;
        }
        soldierIndex = range(0, soldiers.Count);
        var soldier = soldiers[soldierIndex];
        soldier.BulletTarget = targetHitPoint.Exists() ? targetHitPoint!.Transform.Position : target.Transform.Position;
        soldier.Fire();
    }

    /// <summary>The first living walker in the band on a lane the soldiers cover; none found keeps the old target.</summary>
    private void search()
    {
        foreach (var container in villans)
        {
            var children = container.Transform.Children;
            for (var i = 0; i < children.Count; i++)
            {
                var walker = children[i].Object.Get<VillanWalk>();
                if (walker is not { alive: true } || walker.spawnIndex >= indexToShootAt || !inBand(walker)) continue;
                target = walker;
                targetHitPoint = walker.Transform.Find("bulletTarget")?.Object;
                return;
            }
        }
    }

    private bool inBand(Component character)
    {
        var x = character.Transform.Position.X;
        return x > minRangeX && x < maxRangeX;
    }

    protected override void Awake()
    {
        ManagerSlot.Hold(this);
        range = Rand.Range;
        nextActionTime = Time.Now + actionTime;
    }

    protected override void Update()
    {
        // The interval restarts only when an action is taken.
        if (hold || Time.Now <= nextActionTime) return;
        act();
        nextActionTime = Time.Now + actionTime * jkaraImpact;
    }
}
