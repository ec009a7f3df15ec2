using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// The player's state machine. Aiming is the resting state; a fire request, a throw, a weapon change or a
/// missing round each leads from it, and firing or throwing cuts a reload short. Fire and reload run at the
/// speed factors "gunFactor" and "reloadFactor". A hit shows from any state while alive; "die" 1 (the death
/// sequence) or playing "Die" (the lost battle) lays him down, and "swap" (the second chance) stands him up.
/// </summary>
internal static class PlayerController
{
    public static AnimatorController Build() =>
        new AnimatorControllerBuilder("khalsaSoldier")
            .Bool("fire").Bool("grenade").Bool("reload").Bool("swap").Bool("hit").Bool("active", true)
            .Int("die").Float("gunFactor", 1f).Float("reloadFactor", 1f)
            .Layer("Base", l => l
                .State("Idle", PlayerClips.Idle())
                .State("Fire", PlayerClips.Fire(), speedParameter: "gunFactor")
                .State("Reload", PlayerClips.Reload(), speedParameter: "reloadFactor")
                .State("Swap", PlayerClips.Swap())
                .State("Grenade", PlayerClips.Throw())
                .State("Hit", PlayerClips.Hit())
                .State("Die", PlayerClips.Die())
                .State("Rest", PlayerClips.Rest())
                .Transition("Idle", "Fire", t => t.If("fire").Fade(0.03f))
                .Transition("Idle", "Grenade", t => t.If("grenade").Fade(0.05f))
                .Transition("Idle", "Swap", t => t.If("swap").Fade(0.05f))
                .Transition("Idle", "Reload", t => t.If("reload").Fade(0.08f))
                .Transition("Idle", "Rest", t => t.IfNot("active").Fade(0.3f))
                .Transition("Rest", "Idle", t => t.If("active").Fade(0.3f))
                .Transition("Reload", "Fire", t => t.If("fire").Fade(0.03f))
                .Transition("Reload", "Grenade", t => t.If("grenade").Fade(0.05f))
                .Transition("Reload", "Swap", t => t.If("swap").Fade(0.05f))
                .Transition("Reload", "Idle", t => t.IfNot("reload").Fade(0.08f))
                .Transition("Fire", "Idle", t => t.ExitTime(1f).Fade(0.05f))
                .Transition("Grenade", "Idle", t => t.ExitTime(1f).Fade(0f))
                .Transition("Swap", "Idle", t => t.ExitTime(1f))
                .Transition("Hit", "Idle", t => t.ExitTime(1f))
                .Transition("Die", "Swap", t => t.If("swap").Fade(0.2f))
                .AnyState("Hit", t => t.If("hit").IfLess("die", 1f).Fade(0.05f))
                .AnyState("Die", t => t.IfEquals("die", 1).Fade(0.1f)))
            .Build();
}
