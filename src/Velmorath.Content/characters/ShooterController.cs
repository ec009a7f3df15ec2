using System.Collections.Immutable;
using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// A shooting villain's state machine. He rises from cover ("rise", whose end stops the rise) or, seen from
/// the front, runs in ("run") until "idle"; then watches at the ready, or idles clumsily while "stupid". "shoot"
/// makes a rifleman aim first ("aim", the tell), and fire only if "shoot" still holds when the aim is done; a
/// grenadier throws at once. Both play at "gunSpeed"; the shot clip's end takes "shoot" off, and "shoot" false
/// lowers the weapon. "hit" jolts him from any living state; "die" 1 drops him, and nothing plays after.
/// </summary>
internal static class ShooterController
{
    /// <summary>The states that wait for "shoot".</summary>
    private static readonly ImmutableArray<string> Waiting = ["idle", "idleStupid"];

    /// <summary>The states a shot comes from: a grenadier throws at once, a rifleman aims first.</summary>
    private static readonly ImmutableArray<string> ThrowerFiring = ["shoot"];
    private static readonly ImmutableArray<string> RiflemanFiring = ["aim", "shoot"];

    public static AnimatorController Build(ShooterKind kind)
    {
        var clips = new ShooterClips(kind);
        var comeOn = kind.FrontModel ? "run" : "rise";
        var idle = kind.Throws ? clips.Weigh() : clips.Idle();
        return new AnimatorControllerBuilder(kind.Body.Name)
            .Bool("stupid").Bool("idle").Bool("shoot").Bool("hit").Float("gunSpeed", 1f).Int("die")
            .Layer("Base", layer =>
            {
                layer.State(comeOn, kind.FrontModel ? clips.Run() : clips.Rise())
                    .State("idle", idle)
                    .State("idleStupid", kind.Throws ? idle : clips.IdleStupid())
                    .State("shoot", kind.Throws ? clips.Throw() : clips.Shoot(), speedParameter: "gunSpeed")
                    .State("hit", clips.Hit())
                    .State("die", clips.Die())
                    .Default(comeOn);
                // A hit while still coming on leaves him where he was, weapon up, never shooting: only "idle" starts that.
                layer.Transition(comeOn, "idle", t => t.If("idle").IfNot("stupid").Fade(0.1f))
                    .Transition(comeOn, "idleStupid", t => t.If("idle").If("stupid").Fade(0.1f))
                    .Transition("hit", "idle", t => t.ExitTime(1f).IfNot("stupid").Fade(0.1f))
                    .Transition("hit", "idleStupid", t => t.ExitTime(1f).If("stupid").Fade(0.1f));
                var first = kind.Throws ? "shoot" : "aim";
                if (!kind.Throws)
                {
                    layer.State("aim", clips.Aiming(), speedParameter: "gunSpeed");
                    // The aim's own last look decides: the shot follows only if "shoot" still holds.
                    layer.Transition("aim", "shoot", t => t.ExitTime(1f).If("shoot"));
                }
                foreach (var waiting in Waiting)
                    layer.Transition(waiting, first, t => t.If("shoot").Fade(0.1f));
                layer.Transition("idle", "idleStupid", t => t.If("stupid").Fade(0.3f))
                    .Transition("idleStupid", "idle", t => t.IfNot("stupid").Fade(0.3f));
                foreach (var firing in kind.Throws ? ThrowerFiring : RiflemanFiring)
                    layer.Transition(firing, "idle", t => t.IfNot("shoot").IfNot("stupid").Fade(0.15f))
                        .Transition(firing, "idleStupid", t => t.IfNot("shoot").If("stupid").Fade(0.15f));
                layer
                    .AnyState("hit", t => t.If("hit").IfEquals("die", 0).Fade(0.05f))
                    .AnyState("die", t => t.IfEquals("die", 1).Fade(0.08f));
            })
            .Build();
    }
}
