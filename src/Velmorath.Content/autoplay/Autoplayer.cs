using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// The built-in player's mind: from what one look at the screen shows, where its finger goes and which key it
/// taps. It sees a figure only some time after the figure comes into view, takes the walker nearest the wall
/// first (then a rifleman who has risen; in the assassin hunt, assassins only), holds its finger on the target
/// with a scatter that narrows as it holds on, changes weapon for a crowd at the wall, and taps the aids and
/// the war cry as a player would. A first day's briefing, or the commander's line on the training day, it reads
/// for a while, touching nothing, then presses its Start or Next with Enter; the training day's ring it touches as
/// it would a walker, and taps no key there. Once the battle has ended it touches nothing: the panels are for the
/// person at the keys. It knows nothing but the view it is handed, so a test can feed it one.
/// </summary>
public sealed class Autoplayer
{
    /// <summary>From a figure coming into view to the player seeing it, in seconds.</summary>
    public static readonly (float Min, float Max) Reaction = (0.45f, 0.75f);

    /// <summary>From picking a new target to the finger coming down on it: the eye and the hand move over.</summary>
    public static readonly (float Min, float Max) Retarget = (0.4f, 0.7f);

    /// <summary>A person taps rather than holds: the finger is down this long, then up for <see cref="TapGap"/>.</summary>
    public const float TapLength = 0.1f;
    public static readonly (float Min, float Max) TapGap = (0.4f, 0.6f);

    /// <summary>From the eye to the finger: a tap lands where the target showed this long before.</summary>
    public const float AimLag = 0.2f;

    /// <summary>The scatter of the finger about the target, in pixels (a standard deviation on each axis): on picking it, and once settled.</summary>
    public const float FirstSpread = 100f;
    public const float SettledSpread = 30f;

    /// <summary>Seconds of holding on one target over which the scatter narrows to its settled width.</summary>
    public const float SettleTime = 1f;

    /// <summary>The share of the screen's width, from its left edge, counted as at the wall.</summary>
    public const float WallShare = 0.4f;

    /// <summary>Walkers at the wall that make a crowd for the spread guns.</summary>
    public const int Crowd = 2;

    /// <summary>Walkers within <see cref="ClusterReach"/> pixels of the target that make a cluster for a grenade.</summary>
    public const int Cluster = 3;
    public const float ClusterReach = 120f;

    /// <summary>A bar below this share calls for its aid.</summary>
    public const float LowBar = 0.35f;

    /// <summary>Walkers in view that call for the war cry.</summary>
    public const int WarCryCrowd = 4;

    /// <summary>The least time between two key taps: a hand goes from the field to the keys and back.</summary>
    public const float KeyGap = 0.6f;

    /// <summary>From a briefing or the commander's line waiting for Next to the player pressing it, in real seconds: the game's time stands still under a briefing.</summary>
    public static readonly (float Min, float Max) Reading = (1.5f, 3f);

    private readonly Random _random;
    private readonly Dictionary<int, float> _seenAt = new();
    private readonly Dictionary<int, Queue<(float At, Vec2 Point)>> _tracks = new();
    private readonly HashSet<int> _inView = new();
    private readonly List<int> _gone = new();
    private int? _target;
    private float _targetSince;
    private float _tapAt;
    private float _liftAt;
    private float _nextKeyAt;

    /// <summary>When, in real seconds, the briefing or line now waiting gets its Enter; null while none waits, infinity once pressed.</summary>
    private double? _startAt;

    public Autoplayer(int seed) => _random = new Random(seed);

    public AutoplayMove Decide(BattleView view)
    {
        var hud = view.Hud;
        if (hud.BattleEnded) return LookAway();
        if (hud.BriefingUp || hud.WaitsForNext) return ReadThenEnter(view);
        _startAt = null;
        Look(view);
        var target = PickTarget(view);
        if (target?.Id != _target)
        {
            _target = target?.Id;
            _targetSince = view.Now;
            _tapAt = view.Now + Draw(Retarget);
            _liftAt = _tapAt + TapLength;
        }
        var finger = target is { } t && FingerDown(view.Now) ? Aim(Remembered(t, view.Now), view.Now - _targetSince) : (Vec2?)null;
        return new AutoplayMove(finger, hud.Training ? null : ChooseKey(view, target));
    }

    /// <summary>
    /// The finger off the field and the eyes on the panel; should a second chance bring the battle back, the
    /// field is seen afresh, each figure after a reaction time.
    /// </summary>
    private AutoplayMove LookAway()
    {
        _seenAt.Clear();
        _tracks.Clear();
        _target = null;
        return default;
    }

    /// <summary>The finger off the field, and Enter once the text has been read; one Enter, however long it stays.</summary>
    private AutoplayMove ReadThenEnter(BattleView view)
    {
        _startAt ??= view.RealNow + Draw(Reading);
        if (view.RealNow < _startAt) return default;
        _startAt = double.PositiveInfinity;
        // The hand is on the keys: the next key waits as after any tap, counted from the battle's resuming.
        _nextKeyAt = view.Now + KeyGap;
        return new AutoplayMove(null, Key.Enter);
    }

    /// <summary>Whether the finger is down in the rhythm of taps at the current target.</summary>
    private bool FingerDown(float now)
    {
        if (now >= _liftAt)
        {
            _tapAt = _liftAt + Draw(TapGap);
            _liftAt = _tapAt + TapLength;
        }
        return now >= _tapAt;
    }

    /// <summary>The scatter after holding on a target for <paramref name="held"/> seconds.</summary>
    private static float SpreadAfter(float held) =>
        SettledSpread + (FirstSpread - SettledSpread) * Math.Max(0f, 1f - held / SettleTime);

    /// <summary>Notes when each figure came into view, and forgets those that have left it.</summary>
    private void Look(BattleView view)
    {
        _inView.Clear();
        foreach (var foe in view.Foes)
        {
            if (foe.Point.X < 0 || foe.Point.X > view.ScreenSize.X || foe.Point.Y < 0 || foe.Point.Y > view.ScreenSize.Y) continue;
            _inView.Add(foe.Id);
            if (!_seenAt.ContainsKey(foe.Id))
            {
                _seenAt[foe.Id] = view.Now + Draw(Reaction);
                _tracks[foe.Id] = new Queue<(float, Vec2)>();
            }
            var track = _tracks[foe.Id];
            track.Enqueue((view.Now, foe.Point));
            while (track.Count > 1 && track.Peek().At < view.Now - 2 * AimLag) track.Dequeue();
        }
        _gone.Clear();
        foreach (var id in _seenAt.Keys)
            if (!_inView.Contains(id)) _gone.Add(id);
        foreach (var id in _gone)
        {
            _seenAt.Remove(id);
            _tracks.Remove(id);
        }
    }

    /// <summary>Where the foe showed <see cref="AimLag"/> before <paramref name="now"/>, or at the first look after that.</summary>
    private Vec2 Remembered(SeenFoe foe, float now)
    {
        foreach (var (at, point) in _tracks[foe.Id])
            if (at >= now - AimLag) return point;
        return foe.Point;
    }

    private bool Seen(SeenFoe foe, float now) => _seenAt.TryGetValue(foe.Id, out var at) && at <= now;

    private SeenFoe? PickTarget(BattleView view)
    {
        SeenFoe? best = null;
        foreach (var foe in view.Foes)
        {
            if (!Seen(foe, view.Now) || Rank(foe) is not { } rank) continue;
            if (best is not { } b || rank < Rank(b) || (rank == Rank(b) && foe.Point.X < b.Point.X)) best = foe;
        }
        return best;
    }

    /// <summary>Walkers, assassins and the training ring come first, risen riflemen next; villagers and riflemen in cover are no targets.</summary>
    private static int? Rank(SeenFoe foe) => foe.Kind switch
    {
        FoeKind.Walker or FoeKind.Assassin or FoeKind.Dummy => 0,
        FoeKind.Rifleman when foe.Risen => 1,
        _ => null,
    };

    private Vec2 Aim(Vec2 point, float held)
    {
        var spread = SpreadAfter(held);
        return point + new Vec2((float)Normal(), (float)Normal()) * spread;
    }

    private Key? ChooseKey(BattleView view, SeenFoe? target)
    {
        if (view.Now < _nextKeyAt) return null;
        var walkers = CountSeenWalkers(view, target?.Point);
        var key = AidKey(view.Hud) ?? WarCryKey(view, walkers) ?? WeaponKey(view, target, walkers);
        if (key is not null) _nextKeyAt = view.Now + KeyGap;
        return key;
    }

    private static Key? AidKey(HudReading hud)
    {
        if (hud.SoldierBar < LowBar && hud.SoldierAid.Usable) return Key.Q;
        if (hud.FortBar < LowBar && hud.FortAid.Usable) return Key.E;
        return null;
    }

    private static Key? WarCryKey(BattleView view, SeenWalkers walkers) =>
        view.Hud.WarCryShines && walkers.All >= WarCryCrowd ? Key.Space : null;

    private static Key? WeaponKey(BattleView view, SeenFoe? target, SeenWalkers walkers)
    {
        var want = WantedWeapon(view, target, walkers);
        return want == view.Hud.Weapon ? null : Key.Alpha1 + want;
    }

    /// <summary>The grenade for a cluster about the target, a spread gun for a crowd at the wall, else the simple gun.</summary>
    private static int WantedWeapon(BattleView view, SeenFoe? target, SeenWalkers walkers)
    {
        var hud = view.Hud;
        if (target is not null && hud.Grenade.Usable && walkers.NearTarget >= Cluster) return 3;
        if (walkers.AtWall >= Crowd)
        {
            if (hud.DoubleGun.Usable) return 2;
            if (hud.ShotGun.Usable) return 1;
        }
        return 0;
    }

    /// <summary>Walkers and assassins the player has seen: in all, within <see cref="ClusterReach"/> of the target, and at the wall.</summary>
    private readonly record struct SeenWalkers(int All, int NearTarget, int AtWall);

    /// <summary>One pass over the view, every frame a key may be tapped, so nothing is made for it.</summary>
    private SeenWalkers CountSeenWalkers(BattleView view, Vec2? target)
    {
        var (all, near, atWall) = (0, 0, 0);
        var wall = WallShare * view.ScreenSize.X;
        var foes = view.Foes;
        for (var i = 0; i < foes.Count; i++)
        {
            var f = foes[i];
            if (f.Kind is not (FoeKind.Walker or FoeKind.Assassin) || !Seen(f, view.Now)) continue;
            all++;
            if (target is { } t && Vec2.Distance(f.Point, t) <= ClusterReach) near++;
            if (f.Point.X <= wall) atWall++;
        }
        return new SeenWalkers(all, near, atWall);
    }

    private float Draw((float Min, float Max) range) => range.Min + (float)_random.NextDouble() * (range.Max - range.Min);

    /// <summary>A standard normal draw (Box–Muller).</summary>
    private double Normal() => Math.Sqrt(-2 * Math.Log(1 - _random.NextDouble())) * Math.Cos(2 * Math.PI * _random.NextDouble());
}
