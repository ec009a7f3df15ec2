using Velmorath.Engine;
using Velmorath.Game.Enemies;

namespace Velmorath.Content;

/// <summary>
/// Keeps a walking figure's steps as long as its size. It shrinks (or grows back) on its way while its walk clips are
/// made for one size, so each frame it tells its animator how quick its steps are beside those at scale 1: twice as
/// small, steps half as long, so at one ground speed they come twice as often and a planted foot stays put.
/// </summary>
internal sealed class WalkPace : Behaviour
{
    /// <summary>The animator's float parameter that paces the walks: 1 over the figure's scale.</summary>
    public const string Parameter = "walkPace";

    public required Animator Animator { get; init; }

    /// <summary>
    /// A walk state playing <paramref name="clip"/>, whose strides are made for the figure at
    /// <paramref name="madeFor"/> of its size: there it plays at the clip's own pace, and the smaller the quicker.
    /// </summary>
    public static AnimatorLayerBuilder Walk(AnimatorLayerBuilder layer, string state, AnimationClip clip, float madeFor) =>
        layer.State(state, clip, speed: madeFor, speedParameter: Parameter);

    /// <summary>
    /// Sets <paramref name="runner"/> on at <paramref name="pace"/> times its kind's <paramref name="speed"/>, the day's:
    /// its animator plays as much quicker, so its blows come sooner and its steps still keep to the ground.
    /// </summary>
    public static void Quicken(LaneRunner runner, float speed, float pace)
    {
        runner.speed = speed * pace;
        runner.Object.Get<Animator>()!.Speed = pace;
    }

    protected override void Update() => Animator.SetFloat(Parameter, 1f / Transform.LocalScale.X);
}
