using BenchmarkDotNet.Attributes;
using Velmorath.Engine;

namespace Velmorath.Bench;

/// <summary>
/// One frame of engine logic (no drawing): 500 moving sprites with box colliders, a few of them
/// triggers, and 100 pending delayed calls, against an empty frame as the baseline.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class EngineFrameBenchmark
{
    private Runtime _busy = null!;
    private Runtime _empty = null!;

    [GlobalSetup]
    public void Setup()
    {
        _empty = new Runtime(new RuntimeSetup());
        _busy = new Runtime(new RuntimeSetup());
        var scene = _busy.ActiveScene;
        for (var i = 0; i < 500; i++)
        {
            var o = scene.Create($"sprite{i}");
            o.Transform.Position = new Vec3(i % 50 * 0.5f, i / 50 * 0.5f, i % 4);
            o.Add(new SpriteRenderer { Sprite = new Sprite("walker", new Vec2(0.5f, 1f)) });
            o.Add(new BoxCollider { Size = new Vec3(0.4f, 0.9f, 0.2f), IsTrigger = i % 10 == 0 });
            o.Add(new Mover { Speed = 0.5f + i % 7 * 0.1f });
        }
        for (var i = 0; i < 100; i++)
        {
            var o = scene.Create($"timer{i}");
            o.Add(new Ticker { Repeat = i % 2 == 0, Period = 0.05f + i % 10 * 0.02f });
        }
        // Let every object start and the pools of the scheduler and physics reach their size.
        for (var i = 0; i < 120; i++) _busy.Tick(1f / 60f);
        for (var i = 0; i < 120; i++) _empty.Tick(1f / 60f);
    }

    [Benchmark(Baseline = true)]
    public void EmptyFrame() => _empty.Tick(1f / 60f);

    [Benchmark]
    public void FrameOf500SpritesAnd100Calls() => _busy.Tick(1f / 60f);

    /// <summary>Walks back and forth along x.</summary>
    private sealed class Mover : Behaviour
    {
        public float Speed { get; init; }

        private float _direction = 1f;

        protected override void Update()
        {
            var p = Transform.Position;
            p.X += _direction * Speed * Time.Delta;
            if (p.X > 25f || p.X < 0f) _direction = -_direction;
            Transform.Position = p;
        }
    }

    /// <summary>Keeps one delayed call pending: either a repeating call or a call that re-arms itself.</summary>
    private sealed class Ticker : Behaviour
    {
        public bool Repeat { get; init; }

        public float Period { get; init; }

        private Action? _rearm;

        public int Calls { get; private set; }

        protected override void Start()
        {
            if (Repeat)
            {
                InvokeRepeating(Count, Period, Period);
                return;
            }
            _rearm = Rearm;
            Invoke(_rearm, Period);
        }

        private void Count() => Calls++;

        private void Rearm()
        {
            Calls++;
            Invoke(_rearm!, Period);
        }
    }
}
