using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// The characters, effects and clouds a battle scene is built with; the scene places and wires them.
/// <para>
/// <see cref="BuildPlayer"/> creates the soldier under the parent it is given and returns him: an object
/// named "khalsaSoldier" carrying <c>Player</c>, <c>PlayerShoot</c>, his <c>Animator</c>, <c>Health</c> and
/// <c>AnimateAndDie</c> on that root, with the weapons child holding, in order, the DoubleGun, ShotGun,
/// SimpleGun and CannonShooter objects (named so). The scene adds his bar (an <c>UpdateHealthInUI</c> on the
/// root) and puts his whole tree on the defenders' layer, so his shots pass through him and the fort.
/// </para>
/// <para>
/// Walker templates carry their <c>VillanWalk</c> on the root; a floating bar for them is made with
/// <c>EnemyHealthBar.Template</c>. Effect templates carry a <c>PoolParticle</c>. Clouds are created with their
/// root at world (−50, 0, 0): their animation (integer "cloud", 1 to 3) carries a child across the sky.
/// </para>
/// </summary>
public sealed record BattleCast
{
    /// <summary>Ordinary walkers, drawn from the first ones the level allows.</summary>
    public required IReadOnlyList<Template> Walkers { get; init; }

    /// <summary>Special walkers, drawn from the first ones the level allows.</summary>
    public required IReadOnlyList<Template> SpecialWalkers { get; init; }

    /// <summary>Creates "khalsaSoldier" under the given parent and returns him.</summary>
    public required Func<SceneObject, SceneObject> BuildPlayer { get; init; }

    /// <summary>A bullet striking the ground, a wall or the sky.</summary>
    public required Template GroundHitEffect { get; init; }

    /// <summary>A bullet striking a character.</summary>
    public required Template HumanHitEffect { get; init; }

    /// <summary>Dust under a running foot.</summary>
    public required Template FeetEffect { get; init; }

    /// <summary>Dust of a falling body.</summary>
    public required Template FallEffect { get; init; }

    public required IReadOnlyList<Template> Clouds { get; init; }

    /// <summary>The rifleman rising on the posts of the three rows; he carries his <c>VillanShooter</c> on the root.</summary>
    public Template Shooter2D { get; init; } = Characters.Shooter2D;

    /// <summary>The rifleman running in to the nearest posts, seen from the front.</summary>
    public Template Shooter3D { get; init; } = Characters.Shooter3D;

    /// <summary>The shooters of the special post; the first is made slow-witted when placed.</summary>
    public IReadOnlyList<Template> SpecialShooters { get; init; } = [Characters.Grenadier];

    /// <summary>The art folders of the walkers above (villagers of every dress among them), beside what every battle draws.</summary>
    public IReadOnlyList<string> Art { get; init; } = [];
}
