using Velmorath.Engine;
using Velmorath.Game;

namespace Velmorath.Bench;

/// <summary>
/// Plays the player's side of a border battle for a benchmark: after every frame it holds the finger on
/// the body of the living walker nearest the wall, and it keeps the level's walker quota ahead of
/// the score, so waves keep coming, with their specials and big waves, and the battle is never won.
/// </summary>
internal sealed class ScriptedDefender : Behaviour
{
    /// <summary>Walkers the quota keeps in hand beyond twice the score: more than the lanes can hold.</summary>
    private const int QuotaAhead = 30;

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
        // The wave controller also counts walkers it asked for when no lane was free, so its count runs
        // ahead of the kills; twice the score stays ahead of it, and past a score of 30 the score still
        // exceeds a third of the quota, so special walkers and big waves keep coming.
        _spawn.TotalWalkers = Math.Max(_spawn.TotalWalkers, 2 * ScoreManager.Instance.Score + QuotaAhead);

        var target = PickTarget();
        if (target is null) Host.Release();
        else Host.TouchWorld(target.Bounds.Center);
    }

    /// <summary>The body box of the living walker nearest the wall (the wall is towards −x).</summary>
    private Collider? PickTarget()
    {
        Collider? best = null;
        var bestX = 0f;
        var children = _walkers.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var walker = children[i].Object;
            if (walker.Get<Human>() is not { alive: true } || walker.Get<Collider>() is not { } body) continue;
            var x = walker.Transform.Position.X;
            if (best is null || x < bestX)
            {
                best = body;
                bestX = x;
            }
        }
        return best;
    }
}
