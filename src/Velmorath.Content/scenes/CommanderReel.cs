using Velmorath.Engine;
using Velmorath.Game.Core;

namespace Velmorath.Content;

/// <summary>
/// The commander reels under each blow that reaches him: his counter holds a single point, so every blow empties
/// it and raises its death event, which plays his reel and leaves him standing (a second chance goes on with him).
/// </summary>
internal sealed class CommanderReel : Behaviour
{
    public const string State = "Reel";

    private Destructable _counter = null!;

    protected override void Awake()
    {
        _counter = Object.Get<Destructable>()!;
        _counter.OnDeath += Reel;
    }

    protected override void OnDestroy() => _counter.OnDeath -= Reel;

    private void Reel() => Object.Get<Animator>()!.Play(State, 0, 0f);
}
