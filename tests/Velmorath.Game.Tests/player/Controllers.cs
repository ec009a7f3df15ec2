using Velmorath.Engine;

namespace Velmorath.Game.Tests.PlayerAndWeapons;

/// <summary>Animation controllers for the fixture soldier, with the parameters the player drives.</summary>
internal static class Controllers
{
    /// <summary>Parameters only: the tests call the animation's moments themselves.</summary>
    public static AnimatorController Soldier() => Parameters().Layer("Base", l => l.State("Idle", null)).Build();

    /// <summary>
    /// The soldier's idle pose swings the spine, and "fire" plays a shot clip that calls the firing loop's
    /// shot moment and then clears "fire", as the content's fire clip does.
    /// </summary>
    public static AnimatorController Firing(float shotAt = 0.04f, float length = 0.1f)
    {
        var idle = new AnimationClipBuilder("Idle", 1f, loop: true)
            .Curve("Spine", ClipProperty.RotationZ, (0f, -30f), (0.5f, 30f), (1f, -30f))
            .Build();
        var fire = new AnimationClipBuilder("Fire", length)
            .Event(shotAt, "FireNow")
            .Event(length * 0.95f, "setFireOff")
            .Build();
        return Parameters()
            .Layer("Base", l => l
                .State("Idle", idle)
                .State("Fire", fire, speedParameter: "gunFactor")
                .Transition("Idle", "Fire", t => t.If("fire").Fade(0f))
                .Transition("Fire", "Idle", t => t.ExitTime(1f).Fade(0f)))
            .Build();
    }

    private static AnimatorControllerBuilder Parameters() => new AnimatorControllerBuilder("Soldier")
        .Bool("fire").Bool("grenade").Bool("reload").Bool("swap").Bool("active")
        .Float("gunFactor", 1f).Float("reloadFactor", 1f);
}
