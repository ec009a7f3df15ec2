using Velmorath.Engine;
using Velmorath.Game.Allies;
using Velmorath.Game.Core;
using Velmorath.Game.Enemies;
using Velmorath.Game.Flow;
using Velmorath.Game.Frame;
using Velmorath.Game.Players;
using Velmorath.Game.Progress;

namespace Velmorath.Game.Report;

/// <summary>
/// Records the battle as it happens, in game time from its first frame, for the report the end panel opens: the
/// soldier's and the fort's health (on every change and once a second), the score's steps, marks for aids, the war
/// cry, a second chance and unlocks, and the soldier's shots, hits and kills by weapon, what his grenades hit, the
/// supply crates and the villagers hit. It listens to what the battle tells, never to the input, so a playback of the
/// battle records the same. At the end it raises the day's best with this battle's figures.
/// </summary>
public sealed class BattleReport : Behaviour
{
    /// <summary>Game seconds between two health samples when nothing changes.</summary>
    private const float SamplePeriod = 1f;

    private readonly List<HealthSample> _health = new();
    private readonly List<ScoreStep> _score = new();
    private readonly List<ReportMark> _marks = new();
    private readonly Dictionary<GunType, WeaponFigures> _weapons = new();
    private readonly Dictionary<EnemyKind, int> _kills = new();
    private readonly List<Shooter> _listened = new();

    /// <summary>
    /// The battle's own clock, the frames' game time added up from its first frame: a playback adds the same times in
    /// the same order, so its figures (the rounded length too) come out the same to the last bit.
    /// </summary>
    private double _clock;

    public static BattleReport Instance => ManagerSlot.Get<BattleReport>();

    public IReadOnlyList<HealthSample> Health => _health;

    public IReadOnlyList<ScoreStep> ScoreSteps => _score;

    public IReadOnlyList<ReportMark> Marks => _marks;

    /// <summary>Game seconds from the first frame to the end (or to now, while the battle goes on).</summary>
    public float Length => End ?? Now;

    /// <summary>When the end sequence ran, in the battle's seconds; none while it goes on.</summary>
    public float? End { get; private set; }

    public bool Won { get; private set; }

    public int GrenadeHitsOnEnemies { get; private set; }

    public int GrenadeHitsOnVillagers { get; private set; }

    public int GrenadeHitsOnFort { get; private set; }

    public int CratesDropped { get; private set; }

    public int CratesCollected { get; private set; }

    public int VillagersHit { get; private set; }

    /// <summary>The day's best before this battle, and after it (the same until the end).</summary>
    public DayBest BestBefore { get; private set; } = DayBest.None;

    public DayBest BestAfter { get; private set; } = DayBest.None;

    public WeaponFigures Weapon(GunType gun) => _weapons.TryGetValue(gun, out var figures) ? figures : _weapons[gun] = new WeaponFigures();

    public int Kills(EnemyKind kind) => _kills.GetValueOrDefault(kind);

    /// <summary>Shots of the guns (not grenades) that hit, in percent; none before the first shot.</summary>
    public int? Accuracy
    {
        get
        {
            var guns = _weapons.Where(w => w.Key != GunType.grenade).Select(w => w.Value).ToArray();
            var shots = guns.Sum(g => g.Shots);
            return shots == 0 ? null : guns.Sum(g => g.Hits) * 100 / shots;
        }
    }

    /// <summary>This battle's figures as a day's best would keep them: the time only of a won battle.</summary>
    public DayBest Figures => new(ScoreManager.Instance.Score, Won && End is not null ? Math.Max(1, (int)MathF.Round(Length)) : null, Accuracy);

    protected override void Awake() => ManagerSlot.Hold(this);

    private float Now => (float)_clock;

    protected override void Start()
    {
        var context = InterLevelManager.Instance;
        BestBefore = BestAfter = DayBest.Read(Settings, context.CurrentLevelType, context.CurrentLevel);
        var score = ScoreManager.Instance;
        _score.Add(new ScoreStep(0f, score.Score));
        score.ScoreChanged += onScore;
        HealthManager.Instance.AidUsed += fort => mark(fort ? ReportMark.Kind.FortAid : ReportMark.Kind.SoldierAid);
        JkaraManager.Instance.Sounded += () => mark(ReportMark.Kind.WarCry);
        InventoryManager.Instance.Unlocked += _ => mark(ReportMark.Kind.Unlock);
        DropManager.Instance.Dropped += () => CratesDropped++;
        DropManager.Instance.Collected += () => CratesCollected++;
        var end = EndLevelManager.Instance;
        end.SecondChanceTaken += () => mark(ReportMark.Kind.SecondChance);
        end.Ending += onEnding;
        var game = GameManager.Instance;
        if (game.LoacalPlayer is { } player) listenTo(player);
        game.OnLocalPlayerJoined += listenTo;
        sample();
    }

    /// <summary>A sample on every change of either bar, and one a second besides, until the end.</summary>
    protected override void Update()
    {
        if (End is not null) return;
        _clock += Time.Delta;
        var last = _health[^1];
        var (soldier, fort) = bars();
        if (soldier != last.Soldier || fort != last.Fort || Now - last.Time >= SamplePeriod) _health.Add(new HealthSample(Now, soldier, fort));
    }

    protected override void OnDestroy()
    {
        foreach (var weapon in _listened)
        {
            weapon.Fired -= onFired;
            weapon.Struck -= onStruck;
        }
    }

    private void listenTo(Player player)
    {
        if (player.Get<PlayerShoot>()?.weapons is not { } weapons) return;
        for (var i = 0; i < weapons.ChildCount; i++)
        {
            if (weapons.GetChild(i).Get<Shooter>() is not { } weapon || _listened.Contains(weapon)) continue;
            weapon.Fired += onFired;
            weapon.Struck += onStruck;
            _listened.Add(weapon);
        }
    }

    private void onFired(Shooter weapon) => Weapon(gunOf(weapon)).Shots++;

    private void onStruck(Strike strike)
    {
        var gun = gunOf(strike.Weapon);
        var human = strike.Target.Object.GetInParent<Human>();
        var grenade = gun == GunType.grenade;
        if (human is Villager)
        {
            VillagersHit++;
            if (grenade) GrenadeHitsOnVillagers++;
            return;
        }
        if (human is null)
        {
            if (grenade && strike.Target.Object.Name == "FortCollider") GrenadeHitsOnFort++;
            return;
        }
        // A body still lying in the line of fire is no hit.
        if (!strike.WasAlive || kindOf(human) is not { } kind) return;
        var figures = Weapon(gun);
        figures.hit(strike.Shot);
        if (grenade) GrenadeHitsOnEnemies++;
        if (!strike.Felled) return;
        figures.Kills++;
        _kills[kind] = Kills(kind) + 1;
    }

    private void onScore(int value)
    {
        if (End is null) _score.Add(new ScoreStep(Now, value));
    }

    private void onEnding(bool victory)
    {
        Won = victory;
        sample();
        End = Now;
        var context = InterLevelManager.Instance;
        BestAfter = DayBest.Raise(Settings, context.CurrentLevelType, context.CurrentLevel, Figures);
    }

    private void mark(ReportMark.Kind what)
    {
        if (End is null) _marks.Add(new ReportMark(Now, what));
    }

    private void sample()
    {
        var (soldier, fort) = bars();
        _health.Add(new HealthSample(Now, soldier, fort));
    }

    private static (float Soldier, float Fort) bars()
    {
        var health = HealthManager.Instance;
        return (health.playerHealth.health.HealthRatio, health.fortHealth.health.HealthRatio);
    }

    private static GunType gunOf(Shooter weapon) => weapon switch
    {
        ShotGun => GunType.shotGun,
        DoubleGun => GunType.doubleGun,
        CannonShooter => GunType.grenade,
        _ => GunType.gun,
    };

    private static EnemyKind? kindOf(Human human) => human switch
    {
        VillanAssasin => EnemyKind.Assassin,
        VillanGrenade => EnemyKind.Grenadier,
        VillanCrouch => EnemyKind.Rifleman,
        LaneRunner => EnemyKind.Walker,
        _ => null,
    };
}
