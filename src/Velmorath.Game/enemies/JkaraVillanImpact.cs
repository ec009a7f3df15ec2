using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Frame;

namespace Velmorath.Game.Enemies;

/// <summary>On a walker: under the war cry it turns and runs back with one hit point left.</summary>
public sealed class JkaraVillanImpact : Behaviour
{
    /// <summary>Shared by every walker of the battle, so the three running clips take turns.</summary>
    public static int walkNum
    {
        get => BattleCounts.Current.JkaraRuns;
        set => BattleCounts.Current.JkaraRuns = value;
    }

    public Vec3 endTarget;

    internal VillanWalk walk = null!;

    /// <summary>The integer draw, min ≤ n &lt; max: the host's random numbers.</summary>
    internal Func<int, int, int> range = null!;

    public void setJkaraImpactOn()
    {
        // One walker in three keeps coming.
        if (!walk.alive || range(0, 3) == 2) return;
        walkNum += 1;
        var k = walkNum % 3 + 1;
        walk.animator?.Play("jkaraRunning" + k, 0, Rand.Range(0.01f, 0.2f));
        walk.animator?.SetBool("jkaraDeath", true);
        walk.InverseDirection();
        walk.moving = true;
        walk.targetPosition = endTarget;
        walk.jkaraImpact = true;
        walk.health!.hitPoints = 1f;
    }

    public void setJkaraImpactOff() => walk.animator?.SetBool("jkaraImpact", false);

    public void setHighSpeed() => walk.Speed = 1.8f;

    protected override void Awake()
    {
        walk = SceneParts.Required<VillanWalk>(Object, "The walker");
        range = Rand.Range;
    }

    // Where the walker was created: where it runs back to.
    protected override void Start() => endTarget = Transform.Position;
}
