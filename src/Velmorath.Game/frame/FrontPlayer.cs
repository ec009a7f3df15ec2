using Velmorath.Engine;

namespace Velmorath.Game.Frame;

/// <summary>A menu soldier whose idle animation starts at a random point, so neighbours do not move in step.</summary>
public sealed class FrontPlayer : Behaviour
{
    /// <summary>The number of the idle state: "rifle" followed by it.</summary>
    public int idelAnimation;

    protected override void Start() =>
        Object.GetInChildren<Animator>()?.Play("rifle" + idelAnimation, 0, Rand.Range(0f, 1f));
}
