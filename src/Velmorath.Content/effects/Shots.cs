using System.Collections.Immutable;
using Velmorath.Engine;
using Velmorath.Game.Frame;
using Velmorath.Game.Players;

namespace Velmorath.Content;

/// <summary>
/// The shots of the player's guns and his comrades' rifles. A shot flies along its forward axis; its tracer is turned so the art's bright head
/// leads along that axis. The box is small, as a shot only has to meet what lies on its line.
/// </summary>
public static class Shots
{
    private const float TimeToLive = 2f;

    public static Template Simple { get; } = Shot("simple-shot", speed: 35f, damage: 1f);

    /// <summary>One of the shotgun's six pellets; the gun shrinks each pellet a little more.</summary>
    public static Template Pellet { get; } = Shot("pellet", speed: 30f, damage: 1f);

    /// <summary>Kills an ordinary walker outright.</summary>
    public static Template Double { get; } = Shot("double-shot", speed: 35f, damage: 2f);

    /// <summary>The comrades' rifle bullet; each rifle gives it its own speed.</summary>
    public static Template Volley { get; } = Shot("volley-shot", speed: WallSoldier.BulletSpeed, damage: 1f);

    /// <summary>
    /// What an enemy rifleman's bullet takes on each day of the hill watch, day 1 first. Every one finds the soldier's
    /// chest: the first day's take a quarter point, so a rifleman left standing wears a new soldier down in a minute or
    /// so; each later day's hillmen carry heavier rifles, as the soldier they meet has risen in rank, and the sixth
    /// day's most of all, as its promotion heals him halfway through.
    /// </summary>
    private static readonly ImmutableArray<float> EnemyDamages = [0.25f, 0.3f, 0.35f, 0.4f, 0.45f, 1.2f];

    /// <summary>
    /// An enemy rifleman's bullet by day of the hill watch. Shots grow with depth by their scale factor; this one shrinks
    /// instead, so a bullet from the far slope starts small and comes on larger towards the wall.
    /// </summary>
    public static IReadOnlyList<Template> EnemyByDay { get; } =
        [.. EnemyDamages.Select(damage => Shot("enemy-shot", speed: EnemySpeed, damage: damage, scaleFactor: -0.03f))];

    /// <summary>The first day's enemy bullet, which every other battle's riflemen fire too.</summary>
    public static Template Enemy => EnemyByDay[0];

    /// <summary>The enemy bullet of the battle now being fought: the hill watch's day's, any other battle's the first day's; days past the sixth keep the sixth's.</summary>
    public static Template EnemyNow()
    {
        var level = InterLevelManager.Instance;
        var day = level.CurrentLevelType == InterLevelManager.LevelType.HillShooter ? level.CurrentLevel : 1;
        return ByDay.Of(EnemyByDay, day);
    }

    /// <summary>An enemy bullet's speed: slow enough to be seen coming up the slope, the far row's in a second or so.</summary>
    public const float EnemySpeed = 14f;

    private static Template Shot(string name, float speed, float damage, float? scaleFactor = null) => new(name, root =>
    {
        root.Tag = "Bullet";
        var tracer = root.AddChild("tracer");
        // Forward (+z) is the flight; the art's +x must lie along it.
        tracer.Transform.LocalRotation = Rotations.Euler(0f, -90f, 0f);
        tracer.Add(new SpriteRenderer { Sprite = ArtCatalog.Embedded.Sprite("effects/bullet"), SortingLayerName = Effects.SortingLayer });
        root.Add(new BoxCollider { IsTrigger = true, Size = new Vec3(0.12f, 0.12f, 0.3f) });
        var projectile = root.Add(new Projectile { speed = speed, timeToLive = TimeToLive, damage = damage });
        if (scaleFactor is { } grow) projectile.scaleFactor = grow;
        root.Add(new Bullet());
    });
}
