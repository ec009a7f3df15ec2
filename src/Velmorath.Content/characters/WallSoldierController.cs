using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// A comrade's state machine: standing ready; "fire" plays a shot with its bolt and comes back; "jkara" plays
/// the answer to the war cry, which gives way to an order to fire. "die" is only ever played by name, when the
/// battle is lost, and nothing leads out of it.
/// </summary>
internal static class WallSoldierController
{
    public static AnimatorController Build() =>
        new AnimatorControllerBuilder("AISoldier")
            .Bool("fire").Bool("jkara")
            .Layer("Base", l => l
                .State("idle", WallSoldierClips.Idle())
                .State("fire", WallSoldierClips.Fire())
                .State("jkara", WallSoldierClips.Jkara())
                .State("die", WallSoldierClips.Die())
                .Transition("idle", "fire", t => t.If("fire").Fade(0.05f))
                .Transition("idle", "jkara", t => t.If("jkara").Fade(0.15f))
                .Transition("fire", "jkara", t => t.If("jkara").Fade(0.15f))
                .Transition("fire", "idle", t => t.ExitTime(1f).Fade(0.1f))
                .Transition("jkara", "fire", t => t.If("fire").Fade(0.1f))
                .Transition("jkara", "idle", t => t.IfNot("jkara").Fade(0.2f)))
            .Build();
}
