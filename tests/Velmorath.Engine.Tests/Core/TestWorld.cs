using Velmorath.Engine;

namespace Velmorath.Engine.Tests.Core;

/// <summary>A runtime for one test, with a shared journal that fixture behaviours write into.</summary>
internal sealed class TestWorld
{
    public TestWorld(int seed = 1) => Runtime = new Runtime(new RuntimeSetup { Seed = seed, RethrowCallbackErrors = true });

    public Runtime Runtime { get; }

    public List<string> Journal { get; } = new();

    public Scene Scene => Runtime.ActiveScene;

    public void Frames(int count, float dt = 0.02f)
    {
        for (var i = 0; i < count; i++) Runtime.Tick(dt);
    }

    public T Spawn<T>(string name, T behaviour) where T : Component
    {
        var o = Scene.Create(name);
        return o.Add(behaviour);
    }
}

/// <summary>Writes every moment it receives as "name:Moment" into the world's journal.</summary>
internal class Recorder : Behaviour
{
    public required List<string> Journal { get; init; }

    public string Label { get; init; } = "r";

    public Action<Recorder>? OnUpdate { get; init; }

    protected internal override void Awake() => Journal.Add($"{Label}:Awake");
    protected internal override void OnEnable() => Journal.Add($"{Label}:OnEnable");
    protected internal override void Start() => Journal.Add($"{Label}:Start");

    protected internal override void Update()
    {
        Journal.Add($"{Label}:Update");
        OnUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => Journal.Add($"{Label}:LateUpdate");
    protected internal override void FixedUpdate() => Journal.Add($"{Label}:FixedUpdate");
    protected internal override void OnDisable() => Journal.Add($"{Label}:OnDisable");
    protected internal override void OnDestroy() => Journal.Add($"{Label}:OnDestroy");
}

/// <summary>A behaviour with no per-frame moments; tests use it to own delayed calls and routines.</summary>
internal sealed class Host : Behaviour
{
}
