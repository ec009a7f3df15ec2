using System.Runtime.InteropServices;

namespace Velmorath.Engine;

/// <summary>
/// Simple CPU particles (dust, blood, muzzle smoke) drawn as sprites. Particles live in world space:
/// they leave the emitter's position and do not follow it afterwards. A cycle lasts
/// <see cref="Duration"/> seconds; while it runs, the system emits <see cref="RateOverTime"/> particles
/// a second plus its <see cref="Bursts"/>, and it repeats when <see cref="Loop"/> is set. Storage holds
/// at most <see cref="MaxParticles"/>; it is taken from the runtime's stores at the first emission and given
/// back when the system is disabled or destroyed, so frames allocate nothing and neither, once the stores are
/// stocked, do the effects copied for every shot and blast.
/// </summary>
public sealed class ParticleSystem : Component, ISortedDrawable
{
    private const float MinDuration = 0.01f;

    /// <summary>Null while the system holds no store (before its first emission, and while disabled).</summary>
    private List<Particle>? _particles;
    private float _duration = 5f;
    private int _maxParticles = 100;
    private float _cycleTime;
    private float _rateDebt;
    private bool _cycleRunning;

    public Sprite? Sprite { get; set; }

    public string SortingLayerName { get; set; } = "Default";

    public int SortingOrder { get; set; }

    /// <summary>The live particles, oldest first.</summary>
    public IReadOnlyList<Particle> Particles => (IReadOnlyList<Particle>?)_particles ?? Array.Empty<Particle>();

    /// <summary>Seconds of one cycle.</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = Math.Max(value, MinDuration);
    }

    public bool Loop { get; set; } = true;

    /// <summary>Plays whenever the system comes alive or is enabled again (a pooled effect replays).</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Off: no new particles (rate or bursts), while live ones play out and the cycle's clock runs on.</summary>
    public bool EmissionEnabled { get; set; } = true;

    public float RateOverTime { get; set; } = 10f;

    /// <summary>Bursts by time within a cycle; a burst at 0 fires on the first frame of each cycle.</summary>
    public ParticleBurst[] Bursts { get; set; } = [];

    /// <summary>Seconds a particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = 5f;

    /// <summary>World units a second, along the emission direction.</summary>
    public FloatRange StartSpeed { get; set; } = 5f;

    /// <summary>World units across.</summary>
    public FloatRange StartSize { get; set; } = 1f;

    /// <summary>Degrees about the view axis.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Alpha falls linearly from the start colour's to 0 over each particle's life.</summary>
    public bool FadeOut { get; set; }

    /// <summary>Times the particle systems' gravity; 0 leaves particles on straight lines.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Emission direction in the emitter's local space.</summary>
    public Vec3 Direction { get; set; } = Vec3.UnitY;

    /// <summary>Degrees either side of <see cref="Direction"/>, turned about the view axis.</summary>
    public float Spread { get; set; } = 25f;

    /// <summary>Particles start anywhere within this radius of the emitter, in the view plane.</summary>
    public float Radius { get; set; }

    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            _maxParticles = Math.Max(value, 0);
            if (_particles?.Count > _maxParticles) _particles.RemoveRange(_maxParticles, _particles.Count - _maxParticles);
        }
    }

    /// <summary>From <see cref="Play"/> until <see cref="Stop"/>, or until a cycle that does not loop has ended and its particles are gone.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Starts a cycle from its beginning, unless one is running; live particles stay.</summary>
    public void Play()
    {
        if (_cycleRunning) return;
        IsPlaying = true;
        _cycleRunning = true;
        _cycleTime = 0f;
        _rateDebt = 0f;
    }

    /// <summary>Stops emitting; live particles play out.</summary>
    public void Stop()
    {
        IsPlaying = false;
        _cycleRunning = false;
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _particles?.Clear();

    /// <summary>Clears and plays from the beginning.</summary>
    public void Restart()
    {
        Stop();
        Clear();
        Play();
    }

    /// <summary>Emits up to <paramref name="count"/> particles now, whether or not the system plays (hit sparks).</summary>
    public void Emit(int count)
    {
        if (count <= 0) return;
        var particles = _particles ??= Runtime.Particles.TakeStore(_maxParticles);
        if (particles.Capacity < _maxParticles) particles.Capacity = _maxParticles;
        var rand = Runtime.Rand;
        var origin = Transform.Position;
        var aim = Transform.TransformDirection(Direction);
        for (var i = 0; i < count && particles.Count < _maxParticles; i++)
        {
            var dir = Spread > 0f ? Vec3.Transform(aim, Quaternion.CreateFromAxisAngle(Vec3.UnitZ, rand.Range(-Spread, Spread) * MathF.PI / 180f)) : aim;
            if (dir.LengthSquared() > 0f) dir = Vec3.Normalize(dir);
            var position = origin;
            if (Radius > 0f)
            {
                var offset = rand.InsideUnitCircle * Radius;
                position += new Vec3(offset.X, offset.Y, 0f);
            }
            particles.Add(new Particle
            {
                Position = position,
                Velocity = dir * StartSpeed.Draw(rand),
                Lifetime = StartLifetime.Draw(rand),
                Size = StartSize.Draw(rand),
                Rotation = StartRotation.Draw(rand),
                Color = StartColor,
                StartColor = StartColor,
            });
        }
    }

    /// <summary>One frame: live particles age and move, then the cycle's clock runs and emits.</summary>
    internal void Simulate(float dt, Vec3 gravity)
    {
        if (_particles is { Count: > 0 } particles) Advance(particles, dt, gravity * GravityModifier);
        if (_cycleRunning) RunCycle(dt);
        if (IsPlaying && !_cycleRunning && Particles.Count == 0) IsPlaying = false;
    }

    private void Advance(List<Particle> particles, float dt, Vec3 acceleration)
    {
        var span = CollectionsMarshal.AsSpan(particles);
        var kept = 0;
        for (var r = 0; r < span.Length; r++)
        {
            var p = span[r];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += acceleration * dt;
            p.Position += p.Velocity * dt;
            if (FadeOut) p.Color = p.StartColor.WithAlpha(p.StartColor.A * (1f - p.Age / p.Lifetime));
            span[kept++] = p;
        }
        particles.RemoveRange(kept, span.Length - kept);
    }

    private void RunCycle(float dt)
    {
        var remaining = dt;
        while (remaining > 0f)
        {
            var left = _duration - _cycleTime;
            var ends = remaining >= left;
            var step = ends ? left : remaining;
            var end = ends ? _duration : _cycleTime + step;
            if (EmissionEnabled) EmitFor(_cycleTime, end, step);
            else _rateDebt = 0f;
            remaining -= step;
            _cycleTime = end;
            if (!ends) return;
            if (!Loop)
            {
                _cycleRunning = false;
                return;
            }
            _cycleTime = 0f;
        }
    }

    /// <summary>Bursts due in [from, to) of the cycle, and the rate's share of <paramref name="seconds"/>.</summary>
    private void EmitFor(float from, float to, float seconds)
    {
        var bursts = Bursts;
        for (var i = 0; i < bursts.Length; i++)
            if (bursts[i].Time >= from && bursts[i].Time < to) Emit(bursts[i].Count);
        _rateDebt += RateOverTime * seconds;
        var n = (int)_rateDebt;
        _rateDebt -= n;
        Emit(n);
    }

    protected internal override void OnEnableHook()
    {
        Runtime.Particles.Add(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisableHook()
    {
        Runtime.Particles.Remove(this);
        Stop();
        if (_particles is { } particles) Runtime.Particles.GiveBack(particles);
        _particles = null;
    }
}
