using Velmorath.Engine;

namespace Velmorath.Game.Tests.Battle;

/// <summary>
/// A new player's finger, as slow and unsure as a person's: the level's opening line is read first; a walker
/// is noticed some time after it comes into view; the noticed walker nearest the wall is picked and, after a
/// pause to find it, tapped at, one short tap after another, until it falls. Each tap lands where the eye saw
/// the walker a moment before, off the body's middle by a hand's spread. It sees where walkers are, as an eye
/// would, and acts only by touching the screen.
/// </summary>
internal sealed class HesitantPlayer
{
    /// <summary>From a walker showing on screen to the player noticing it, in seconds.</summary>
    private static readonly (double Min, double Max) Reaction = (0.6, 1.0);

    /// <summary>From picking a target to the first tap at it.</summary>
    private static readonly (double Min, double Max) TargetPause = (0.5, 1.0);

    /// <summary>From lifting the finger to the next tap.</summary>
    private static readonly (double Min, double Max) TapGap = (0.4, 0.7);

    private const double TapLength = 0.1;

    /// <summary>From the eye to the finger: a tap lands where the target was this long before.</summary>
    private const double AimLag = 0.25;

    /// <summary>The spread of a tap about the point aimed at: a standard deviation in pixels, on each axis.</summary>
    private const double Spread = 25;

    private readonly PlayedBattle _battle;
    private readonly Random _random;
    private readonly Dictionary<SceneObject, double> _noticedAt = new();
    private readonly Dictionary<SceneObject, Queue<(double At, Vec2 Point)>> _seen = new();
    private SceneObject? _target;
    private double _nextTapAt;
    private double _liftAt;
    private Vec2 _tap;

    public HesitantPlayer(PlayedBattle battle, int seed)
    {
        _battle = battle;
        _random = new Random(seed);
    }

    /// <summary>Plays until the end panel comes up; returns whether it did within <paramref name="maxSeconds"/>.</summary>
    public bool Play(double maxSeconds) => _battle.PlayUntil(Finger, () => _battle.PanelShown, maxSeconds);

    /// <summary>Where the finger is now, or null while it is lifted.</summary>
    private Vec2? Finger()
    {
        var now = _battle.Now;
        Notice(now);
        if (now < _liftAt) return _tap;
        if (_target?.Get<Human>() is not { alive: true })
        {
            _target = _battle.LivingWalkers
                .Where(w => _noticedAt.TryGetValue(w, out var at) && at <= now)
                .OrderBy(w => w.Transform.Position.X)
                .FirstOrDefault();
            _nextTapAt = now + Draw(TargetPause);
            return null;
        }
        if (now < _nextTapAt) return null;
        var aim = SeenAt(_target, now - AimLag);
        _tap = aim + new Vec2((float)(Normal() * Spread), (float)(Normal() * Spread));
        _liftAt = now + TapLength;
        _nextTapAt = _liftAt + Draw(TapGap);
        return _tap;
    }

    /// <summary>
    /// Looks at the field: remembers where each walker has shown, and notices a walker some time after it
    /// comes into view, though not while the level's opening line is still being read.
    /// </summary>
    private void Notice(double now)
    {
        var reading = _battle.NoticesShown.Any(n => n.StartsWith("Day "));
        foreach (var walker in _battle.LivingWalkers)
        {
            var point = _battle.ScreenPointOf(PlayedBattle.BodyOf(walker));
            if (!_seen.TryGetValue(walker, out var track)) _seen[walker] = track = new();
            track.Enqueue((now, point));
            while (track.Count > 1 && track.Peek().At < now - 2 * AimLag) track.Dequeue();
            if (!reading && !_noticedAt.ContainsKey(walker) && point.X >= 0 && point.X <= PlayedBattle.ScreenSize.X)
                _noticedAt[walker] = now + Draw(Reaction);
        }
    }

    /// <summary>Where <paramref name="walker"/> showed at <paramref name="time"/>, or at the first look after it.</summary>
    private Vec2 SeenAt(SceneObject walker, double time) => _seen[walker].First(p => p.At >= time).Point;

    private double Draw((double Min, double Max) range) => range.Min + _random.NextDouble() * (range.Max - range.Min);

    /// <summary>A standard normal draw (Box–Muller).</summary>
    private double Normal() => Math.Sqrt(-2 * Math.Log(1 - _random.NextDouble())) * Math.Cos(2 * Math.PI * _random.NextDouble());
}
