using Velmorath.Engine;
using Velmorath.Game.Progress;

namespace Velmorath.Content;

/// <summary>
/// The animation controllers of the battle screen's widgets. Text does not scale with its widget, so
/// whatever must vanish is switched off through a child's active flag rather than squashed.
/// </summary>
internal static class UiAnimations
{
    /// <summary>The state the notice bar plays on a banner.</summary>
    public const string NoticeBarUp = "NoticeBarUp";

    /// <summary>The state the loader plays on the loading screen.</summary>
    public const string FadeIn = "FadeIn";

    /// <summary>
    /// A fixed health bar: a short throb on each redraw (a bigger one when healed) and a steady pulse of the
    /// fill while "weak". "die" is the integer its reset clears.
    /// </summary>
    public static readonly AnimatorController HealthBar = new AnimatorControllerBuilder("HealthBar")
        .Bool("health").Bool("update").Bool("weak").Int("die")
        .Layer("Redraw", l => l
            .State("Steady", null)
            .State("Hurt", Throb("BarHurt", 1.05f))
            .State("Healed", Throb("BarHealed", 1.12f))
            .Transition("Steady", "Healed", t => t.If("update").If("health").Fade(0f))
            .Transition("Steady", "Hurt", t => t.If("update").Fade(0f))
            .Transition("Hurt", "Steady", t => t.ExitTime(1f).Fade(0f))
            .Transition("Healed", "Steady", t => t.ExitTime(1f).Fade(0f)))
        .Layer("Warning", l => l
            .State("Calm", null)
            .State("Weak", new AnimationClipBuilder("BarWeak", 0.8f, loop: true)
                .Curve("Fill", ClipProperty.ScaleY, (0f, 1f), (0.4f, 0.6f), (0.8f, 1f))
                .Build())
            .Transition("Calm", "Weak", t => t.If("weak").Fade(0f))
            .Transition("Weak", "Calm", t => t.IfNot("weak").Fade(0f)))
        .Build();

    /// <summary>A notice banner: hidden, then shown for two seconds after "NoticeBarUp" is played, then hidden again.</summary>
    public static readonly AnimatorController NoticeBanner = new AnimatorControllerBuilder("NoticeBanner")
        .Layer("Base", l => l
            .State("Down", new AnimationClipBuilder("BannerDown", 0.1f, loop: true).Active("Body", (0f, false)).Build())
            .State(NoticeBarUp, new AnimationClipBuilder("BannerUp", 2f)
                .Active("Body", (0f, true), (1.95f, false))
                .Curve("Body", ClipProperty.ScaleY, (0f, 0.2f), (0.15f, 1.08f), (0.25f, 1f), (1.8f, 1f), (1.95f, 0.3f))
                .Build())
            // Leaving the state lets the next notice start it again from its beginning.
            .Transition(NoticeBarUp, "Down", t => t.ExitTime(1f).Fade(0f)))
        .Build();

    /// <summary>An item button: the padlock shows while "lock" is set, and rattles side to side when a press finds it locked.</summary>
    public static readonly AnimatorController ItemButton = new AnimatorControllerBuilder("ItemButton")
        .Bool("lock")
        .Layer("Base", l => l
            .State("Open", new AnimationClipBuilder("ButtonOpen", 0.1f, loop: true).Active("Lock", (0f, false)).Build())
            .State("Locked", new AnimationClipBuilder("ButtonLocked", 0.1f, loop: true).Active("Lock", (0f, true)).Build())
            .Transition("Open", "Locked", t => t.If("lock").Fade(0f))
            .Transition("Locked", "Open", t => t.IfNot("lock").Fade(0f)))
        .Layer("Press", l => l
            .State("Still", null)
            // Dying swings that are back at rest before the clip ends, so leaving it never jumps.
            .State(UIButton.LockShake, new AnimationClipBuilder("LockShake", 0.4f)
                .Curve("Lock", ClipProperty.PositionX, (0f, 0f), (0.05f, -8f), (0.11f, 8f), (0.17f, -6f), (0.23f, 4f), (0.29f, -2f), (0.34f, 0f))
                .Build())
            .Transition(UIButton.LockShake, "Still", t => t.ExitTime(1f).Fade(0f)))
        .Build();

    /// <summary>The loading screen: its backdrop settles in, then the "Loading" label breathes until the next scene takes over.</summary>
    public static readonly AnimatorController Loading = new AnimatorControllerBuilder("LoadingScreen")
        .Layer("Base", l => l
            .State("Idle", null)
            .State(FadeIn, new AnimationClipBuilder("LoadingFadeIn", 0.4f)
                .Curve(LoadingScreen.Backdrop, ClipProperty.ScaleX, (0f, 1.06f), (0.4f, 1f))
                .Curve(LoadingScreen.Backdrop, ClipProperty.ScaleY, (0f, 1.06f), (0.4f, 1f))
                .Build())
            .State("Waiting", new AnimationClipBuilder("LoadingWaiting", 1.2f, loop: true)
                .Curve(LoadingScreen.Label, ClipProperty.ScaleX, (0f, 1f), (0.6f, 1.08f), (1.2f, 1f))
                .Curve(LoadingScreen.Label, ClipProperty.ScaleY, (0f, 1f), (0.6f, 1.08f), (1.2f, 1f))
                .Build())
            .Transition(FadeIn, "Waiting", t => t.ExitTime(1f).Fade(0f)))
        .Build();

    // Longer than the half second "update" stays set, so one redraw throbs once.
    private static AnimationClip Throb(string name, float peak) => new AnimationClipBuilder(name, 0.55f)
        .Curve("", ClipProperty.ScaleX, (0f, 1f), (0.12f, peak), (0.3f, 1f))
        .Curve("", ClipProperty.ScaleY, (0f, 1f), (0.12f, peak), (0.3f, 1f))
        .Build();
}
