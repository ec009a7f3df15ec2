using Velmorath.Engine;
using Velmorath.Game.Flow;

namespace Velmorath.Content;

/// <summary>The animation controllers of the menu screens.</summary>
internal static class MenuAnimations
{
    /// <summary>The parts of a level button that only the next level to play shows.</summary>
    public const string Glow = "Glow";
    public const string NextTag = "NextTag";

    /// <summary>How long the title's passing line stays before the title hides it.</summary>
    public const float TitleLineSeconds = 8f;

    /// <summary>A level button: still, or, as the next level to play, a golden glow that breathes behind it under a "Next" tag.</summary>
    public static readonly AnimatorController LevelButton = new AnimatorControllerBuilder("LevelButton")
        .Layer("Base", l => l
            .State("Still", new AnimationClipBuilder("LevelStill", 0.1f, loop: true)
                .Active(Glow, (0f, false))
                .Active(NextTag, (0f, false))
                .Build())
            .State(ButtonLevelManager.CurrentLevelState, new AnimationClipBuilder("LevelCurrent", 1.4f, loop: true)
                .Active(Glow, (0f, true))
                .Active(NextTag, (0f, true))
                .Curve(Glow, ClipProperty.ScaleX, (0f, 0.92f), (0.7f, 1.06f), (1.4f, 0.92f))
                .Curve(Glow, ClipProperty.ScaleY, (0f, 0.92f), (0.7f, 1.06f), (1.4f, 0.92f))
                .Build()))
        .Build();

    /// <summary>The title screen's opening: after a while it calls the title's <c>DestroyText</c>, which hides the passing line.</summary>
    public static readonly AnimatorController TitleOpening = new AnimatorControllerBuilder("TitleOpening")
        .Layer("Base", l => l
            .State("Opening", new AnimationClipBuilder("TitleOpening", TitleLineSeconds + 0.5f)
                .Event(TitleLineSeconds, nameof(FrontPlayLevelManager.DestroyText))
                .Build()))
        .Build();
}
