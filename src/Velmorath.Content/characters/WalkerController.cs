using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// A walker's state machine. The walker runs until "attack", then strikes for good; "hit" with "randomNum"
/// picks a reaction from any living state and returns to the run or the blows; "die" picks a fall, after which
/// nothing else plays ("die" is −1 once the fall has ended). The war cry plays the flight by the names
/// jkaraRunning1 to 3: the run, turned about by the root (which mirrors the puppet), breaking into a sprint.
/// </summary>
internal static class WalkerController
{
    public const int HitVariants = 4;
    public const int Falls = 2;

    public static AnimatorController Build(WalkerKind kind)
    {
        var clips = new WalkerClips(kind);
        var run = clips.Run();
        var flight = clips.Flight();
        return new AnimatorControllerBuilder(kind.Name)
            .Bool("attack").Bool("moving", true).Bool("hit").Int("die").Int("randomNum").Bool("jkaraDeath").Bool("jkaraImpact")
            .Float(WalkPace.Parameter, 1f)
            .Layer("Base", layer =>
            {
                // The flight keeps the clip's own pace, so the sprint comes when the war cry's timing says.
                WalkPace.Walk(layer, "runforward", run, clips.RunScale).State("attack", clips.Attack());
                for (var n = 1; n <= 3; n++) layer.State("jkaraRunning" + n, flight);
                layer.Transition("runforward", "attack", t => t.If("attack").Fade(0.15f));
                for (var n = 0; n < HitVariants; n++)
                {
                    var hit = "hit" + n;
                    var variant = n;
                    layer.State(hit, clips.Hit(n))
                        .AnyState(hit, t => t.If("hit").IfEquals("randomNum", variant).IfEquals("die", 0).Fade(0.05f))
                        .Transition(hit, "attack", t => t.ExitTime(1f).If("attack"))
                        .Transition(hit, "runforward", t => t.ExitTime(1f).IfNot("attack"));
                }
                for (var n = 1; n <= Falls; n++)
                {
                    var fall = "die" + n;
                    var variant = n;
                    layer.State(fall, clips.Die(n)).AnyState(fall, t => t.IfEquals("die", variant).Fade(0.08f));
                }
            })
            .Build();
    }
}
