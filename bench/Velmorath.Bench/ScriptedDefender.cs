using Velmorath.Engine;
using Velmorath.Game.Enemies;
using Velmorath.Game.Spawning;

namespace Velmorath.Bench;

/// <summary>
/// Plays the player's side of a border battle for a benchmark: after every frame it holds the finger on
/// the body of the living walker farthest from the wall — so the nearer ones reach it and strike, and
/// every kind of work of a battle happens in the measured frames — and it gives the level a quota no battle
/// spends, so waves keep coming, with their specials and big waves, and the battle is never won.
/// </summary>
internal sealed class ScriptedDefender : Behaviour
{
    /// <summary>A quota no battle spends: the wave controller counts every walker it asks for, free lane or not.</summary>
    private const int EndlessQuota = 1_000_000;

    public GameHost Host { get; init; } = null!;

    private SceneObject _walkers = null!;
    private SpawnManager _spawn = null!;

    protected override void Start()
    {
        _walkers = Scene.Find("Walkers") ?? throw new InvalidOperationException("The battle has no 'Walkers'.");
        _spawn = SpawnManager.Instance;
    }

    protected override void LateUpdate()
    {
        // Waves keep coming for as long as the benchmark runs, with their special walkers and big
        // waves, which the level would otherwise hold back until a share of its quota had fallen.
        _spawn.TotalWalkers = EndlessQuota;
        _spawn.unlimitedLevel = true;

        var target = PickTarget();
        if (target is null) Host.Release();
        else Host.TouchWorld(target.Bounds.Center);
    }

    /// <summary>The body box of the first living walker striking the wall, if any.</summary>
    private Collider? PickTarget()
    {
        var children = _walkers.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var walker = children[i].Object;
            if (walker.Get<VillanWalk>() is { alive: true, attacking: true } && walker.Get<Collider>() is { } body) return body;
        }
        return null;
    }
}
