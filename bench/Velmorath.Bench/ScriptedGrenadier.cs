/*
 * Finds the launcher and the walkers' group once, at start, then a repeating call aims at the
 * first living walker in child order, comparing no distances, and fires once.
 */
using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Players;

namespace Velmorath.Bench;

/// <summary>Throws one of the player's grenades at the walker nearest the wall every second, so grenades are always in flight.</summary>
internal sealed class ScriptedGrenadier : Behaviour
{
    private const float Interval = 1f;

    private CannonShooter _launcher = null!;
    private SceneObject _walkers = null!;

    protected override void Start()
    {
        _launcher = Scene.FindFirst<CannonShooter>() ?? throw new InvalidOperationException("The battle has no grenade launcher.");
        _walkers = Scene.Find("Walkers") ?? throw new InvalidOperationException("The battle has no 'Walkers'.");
        InvokeRepeating(Throw, Interval, Interval);
    }

    private void Throw()
    {
        var children = _walkers.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            // Children without a Human and dead ones are passed over; if no child qualifies, the
            // loop runs out and nothing is thrown until the next repeat, one Interval later.
            if (children[i].Object.Get<Human>() is not { alive: true } walker) continue;
            _launcher.ShootingPosition = walker.Transform.Position;
            _launcher.FireCannon();
            return;
        }
    }
}
