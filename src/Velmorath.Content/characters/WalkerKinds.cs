using System.Collections.Immutable;
using Velmorath.Game.Frame;

namespace Velmorath.Content;

/// <summary>
/// The three walkers of the border. Lanes run about 15 units from their start beyond the right edge to the
/// wall's face, 12 of them in view, so at these speeds an ordinary walker is in view for about 6 s and
/// arrives shrunk to about 0.7 of its starting size; the slower brute shrinks more slowly to arrive at about
/// the same size. One hit fells a raider, three a swordsman, six the brute. A raider at the wall strikes every
/// 2.2 s, so two of them need 22 s to bring the fort's 20 points down: time for a new player to find them.
/// The swordsman and the brute strike more slowly, as they come in crowds on the later days and outlast the
/// comrades' shots there: quicker, they would bring the fort down before any player could clear the wall.
/// </summary>
internal static class WalkerKinds
{
    public static readonly WalkerKind Raider = new()
    {
        Name = "walker-a",
        ArtFolder = "characters/walker-a",
        Neck = new(0.471f, 0.936f),
        Shoulder = new(0.485f, 0.818f),
        Elbow = new(0.5f, 0.093f),
        Grip = new(0.5f, 0.111f),
        Knee = new(0.5f, 0.074f),
        HitSpot = new(0.08f, 0.82f),
        PuppetScale = 1.2f,
        Speed = 1.8f,
        ScaleFactor = -0.036f,
        HitPoints = 1f,
        RunCycle = 0.6f,
        BlowCycle = 2.2f,
        HitSound = () => SoundBank.HitFlesh,
        DieSound = () => SoundBank.Death1,
    };

    public static readonly WalkerKind Swordsman = new()
    {
        Name = "walker-b",
        ArtFolder = "characters/walker-b",
        Neck = new(0.472f, 0.9375f),
        Shoulder = new(0.478f, 0.823f),
        Elbow = new(0.5f, 0.093f),
        Grip = new(0.5f, 0.111f),
        Knee = new(0.5f, 0.074f),
        HitSpot = new(0.3f, 0.846f),
        PuppetScale = 1.2f,
        Speed = 1.8f,
        ScaleFactor = -0.04f,
        HitPoints = 3f,
        RunCycle = 0.66f,
        BlowCycle = 3.0f,
        HitSound = () => SoundBank.HitFlesh2,
        DieSound = () => SoundBank.Death2,
    };

    public static readonly WalkerKind Brute = new()
    {
        Name = "walker-special",
        ArtFolder = "characters/walker-special",
        Neck = new(0.481f, 0.948f),
        Shoulder = new(0.49f, 0.819f),
        Elbow = new(0.5f, 0.103f),
        Grip = new(0.5f, 0.132f),
        Knee = new(0.5f, 0.0875f),
        HitSpot = new(0.115f, 0.78f),
        PuppetScale = 1.15f,
        Speed = 1.2f,
        ScaleFactor = -0.025f,
        HitPoints = 6f,
        RunCycle = 0.8f,
        BlowCycle = 3.0f,
        HitSound = () => SoundBank.HitFlesh2,
        DieSound = () => SoundBank.Death2,
    };

    /// <summary>The fort's skirmisher: a raider's build in a red tunic with a swordsman's blade, light and slow to strike.</summary>
    public static readonly WalkerKind Skirmisher = Raider with
    {
        Name = "walker-c",
        ArtFolder = "characters/walker-c",
        HitSpot = Swordsman.HitSpot,
        Speed = 1.8f,
        ScaleFactor = -0.036f,
        RunCycle = 0.56f,
        BlowCycle = 3.0f,
        HitSound = () => SoundBank.HitFlesh,
        DieSound = () => SoundBank.Death2,
    };

    /// <summary>The axeman: a brute's build in a green vest, swinging an axe; quicker than the brute, nearly as tough, and his axe takes two points.</summary>
    public static readonly WalkerKind Axeman = Brute with
    {
        Name = "walker-special-b",
        ArtFolder = "characters/walker-special-b",
        HitSpot = Raider.HitSpot,
        Speed = 1.5f,
        ScaleFactor = -0.031f,
        HitPoints = 5f,
        BlowCycle = 2.8f,
        BlowDamage = 2,
    };

    /// <summary>The champion: a swordsman in crimson mail, quick with his blade and hard to bring down.</summary>
    public static readonly WalkerKind Champion = Swordsman with
    {
        Name = "walker-special-c",
        ArtFolder = "characters/walker-special-c",
        Speed = 1.7f,
        ScaleFactor = -0.034f,
        HitPoints = 3f,
        BlowCycle = 1.7f,
    };

    /// <summary>
    /// The border's walkers' pace on each day of the pass (day 1 first), against their kind's speed and blows: the
    /// pass's last day's come on and strike quicker, so it is its hardest fight even for a soldier well armed by then.
    /// </summary>
    private static readonly ImmutableArray<float> BorderPaces = [1f, 1f, 1f, 1f, 1f, 1.15f];

    /// <summary>The walkers' pace in the battle now being fought: the border's day's, every other battle's 1.</summary>
    public static float PaceNow()
    {
        var level = InterLevelManager.Instance;
        return level.CurrentLevelType == InterLevelManager.LevelType.BorderLevel ? ByDay.Of(BorderPaces, level.CurrentLevel) : 1f;
    }
}
