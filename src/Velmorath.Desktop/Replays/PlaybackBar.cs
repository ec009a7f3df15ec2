using System.Collections.Immutable;
using Velmorath.Engine;
using Velmorath.Game.Replays;

namespace Velmorath.Desktop;

/// <summary>
/// The control bar over a playback in the window, taking the devices' input of each frame (the battle beneath
/// never sees it): Space pauses, 1 to 4 choose 0.5×, 1×, 2× and 4×, + and − step through every speed from 0.25× to
/// 8×, the arrows seek five seconds back or on, Home and End go to the start and the end, and Esc goes back. The
/// mouse presses the same buttons; the slider seeks where it is let go, showing the time under the pointer while held.
/// </summary>
internal sealed class PlaybackBar(PlaybackControl control)
{
    /// <summary>The bar's speed buttons.</summary>
    public static readonly ImmutableArray<float> Speeds = [0.5f, 1f, 2f, 4f];

    /// <summary>What + and − step through.</summary>
    private static readonly ImmutableArray<float> Steps = [0.25f, 0.5f, 1f, 2f, 4f, 8f];

    private static readonly ImmutableArray<Key> SpeedKeys = [Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4];

    public const double SeekStep = 5;

    public PlaybackControl Control => control;

    private (int Second, float Speed, string Text) _timeLine = (-1, 0f, "");

    /// <summary>The recorded second under the pointer while the slider is held, else null.</summary>
    public double? Held { get; private set; }

    /// <summary>The time line the bar shows, made again only when its whole second or the speed changes, not every frame.</summary>
    public string TimeText
    {
        get
        {
            var second = (int)Math.Floor(Math.Max(0, Held ?? control.Seconds));
            if (second != _timeLine.Second || control.Speed != _timeLine.Speed) _timeLine = (second, control.Speed, PlaybackBarView.TimeLine(second, control));
            return _timeLine.Text;
        }
    }

    /// <summary>Applies a frame of the devices' input (positions in view pixels, y up); true when it asks to go back.</summary>
    public bool Handle(InputFrame input)
    {
        if (input.WasKeyPressed(Key.Escape)) return true;
        if (input.WasKeyPressed(Key.Space)) control.Paused = !control.Paused;
        for (var i = 0; i < SpeedKeys.Length; i++)
            if (input.WasKeyPressed(SpeedKeys[i])) control.Speed = Speeds[i];
        if (input.WasKeyPressed(Key.Plus)) control.Speed = Steps.FirstOrDefault(x => x > control.Speed, Steps[^1]);
        if (input.WasKeyPressed(Key.Minus)) control.Speed = Steps.LastOrDefault(x => x < control.Speed, Steps[0]);
        if (input.WasKeyPressed(Key.LeftArrow)) control.SeekTo(control.Seconds - SeekStep);
        if (input.WasKeyPressed(Key.RightArrow)) control.SeekTo(control.Seconds + SeekStep);
        if (input.WasKeyPressed(Key.Home)) control.SeekTo(0);
        if (input.WasKeyPressed(Key.End)) control.SeekTo(control.Length);
        var layout = PlaybackBarLayout.For(input.ScreenSize);
        foreach (var touch in input.Touches)
            if (Press(layout, touch.Phase, touch.Position with { Y = input.ScreenSize.Y - touch.Position.Y })) return true;
        return false;
    }

    private bool Press(PlaybackBarLayout layout, TouchPhase phase, Vec2 at)
    {
        if (phase == TouchPhase.Began && layout.Slider.Contains(at)) Held = layout.SecondsAt(at.X, control.Length);
        else if (Held is not null && phase is TouchPhase.Moved or TouchPhase.Stationary) Held = layout.SecondsAt(at.X, control.Length);
        if (phase != TouchPhase.Ended) return false;
        if (Held is not null)
        {
            control.SeekTo(layout.SecondsAt(at.X, control.Length));
            Held = null;
            return false;
        }
        if (layout.Back.Contains(at)) return true;
        if (layout.Pause.Contains(at)) control.Paused = !control.Paused;
        for (var i = 0; i < Speeds.Length; i++)
            if (layout.Speeds[i].Contains(at)) control.Speed = Speeds[i];
        return false;
    }
}
