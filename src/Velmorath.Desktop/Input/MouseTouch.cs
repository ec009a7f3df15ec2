using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// The mouse's left button as "Fire1" and as touch 0: Began on the press, Moved while held, Ended on
/// release. Presses and releases recorded as they happen (<see cref="Record"/>) are played out one
/// phase a frame, so a click pressed and released between two frames still begins on one frame, at its
/// point, and ends on a later one, as a short press. A release comes no sooner than <see cref="_shortestTap"/>
/// after its press, as long as a quick finger's tap lasts: the aim samples the touch only every few frames,
/// and a click must be seen there too, not only by the buttons. Where nothing records the presses, the
/// button's state at each frame is all there is.
/// </summary>
internal sealed class MouseTouch
{
    /// <summary>Presses beyond this many waiting are dropped, so a burst of clicks cannot queue up seconds of taps.</summary>
    public const int MaxWaiting = 8;

    /// <summary>Longer than the aim's 0.05 s between samples plus a frame, so every tap is sampled at any frame rate.</summary>
    public static readonly TimeSpan ShortestFingerTap = TimeSpan.FromSeconds(0.1);

    private readonly Lock _gate = new();
    private readonly TimeSpan _shortestTap;
    private readonly Func<TimeSpan> _clock;

    /// <summary>Presses not yet ended in the frames, oldest first; while <see cref="_holding"/>, the first is the one held.</summary>
    private readonly List<Stroke> _strokes = new(MaxWaiting + 1);
    private bool _holding;

    /// <param name="shortestTap">How long a press lasts at least, however soon it was released.</param>
    /// <param name="clock">Real time, read as the frames are sampled.</param>
    public MouseTouch(TimeSpan shortestTap, Func<TimeSpan> clock)
    {
        _shortestTap = shortestTap;
        _clock = clock;
    }

    /// <summary>A press (<paramref name="pressed"/>) or release of the left button at a point of the view, as it happens.</summary>
    public void Record(bool pressed, Vec2 point)
    {
        lock (_gate)
        {
            var last = _strokes.Count - 1;
            if (pressed)
            {
                // A press on a press whose release was missed ends that one where the new one begins.
                if (last >= 0 && !_strokes[last].Released) _strokes[last] = _strokes[last].EndAt(point);
                if (_strokes.Count - (_holding ? 1 : 0) < MaxWaiting) _strokes.Add(new Stroke(point));
            }
            else if (last >= 0 && !_strokes[last].Released)
            {
                _strokes[last] = _strokes[last].EndAt(point);
            }
        }
    }

    /// <param name="down">
    /// The button's state now: false ends a press held; true begins one when none is recorded. Null where
    /// presses are recorded and the recorded ones are the whole story (a state read now can run ahead of
    /// the events recorded so far, and would begin a press twice).
    /// </param>
    /// <param name="asTouch">False while a touch screen reports fingers: the platform mirrors a finger as mouse presses.</param>
    public void Sample(bool? down, Vec2 position, InputFrame frame, bool asTouch = true)
    {
        frame.Pointer = position;
        lock (_gate)
        {
            if (!asTouch)
            {
                frame.Fire1 = down ?? false;
                _strokes.Clear();
                _holding = down ?? false;
                if (_holding) _strokes.Add(new Stroke(position, _clock()));
                return;
            }

            if (_holding)
            {
                var held = _strokes[0];
                if (!held.Released && down == false) _strokes[0] = held = held.EndAt(position);
                if (held.Released && _clock() - held.DownAt >= _shortestTap)
                {
                    frame.Touches.Add(new Touch(0, held.Up, TouchPhase.Ended));
                    _strokes.RemoveAt(0);
                    _holding = false;
                    return;
                }
                frame.Fire1 = true;
                // A tap released early stays where it was let go until it has lasted long enough.
                frame.Touches.Add(new Touch(0, held.Released ? held.Up : position, TouchPhase.Moved));
                return;
            }

            if (_strokes.Count == 0 && down == true) _strokes.Add(new Stroke(position));
            if (_strokes.Count == 0) return;
            // A press that waited in line lasts from the frame it begins on, as one pressed then would.
            _strokes[0] = _strokes[0] with { DownAt = _clock() };
            _holding = true;
            frame.Fire1 = true;
            frame.Touches.Add(new Touch(0, _strokes[0].Down, TouchPhase.Began));
        }
    }

    private readonly record struct Stroke(Vec2 Down, TimeSpan DownAt = default, Vec2 Up = default, bool Released = false)
    {
        public Stroke EndAt(Vec2 up) => this with { Up = up, Released = true };
    }
}
