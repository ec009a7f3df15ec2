namespace Velmorath.Content;

/// <summary>
/// The three walkers of the border. Lanes run about 11 units from beyond the right edge to the wall's face,
/// so at these speeds an ordinary walker arrives in about 5 to 6 s, shrunk to about 0.7 of its starting size;
/// the slower brute shrinks more slowly to arrive at about the same size. One hit fells a raider, two a
/// swordsman, four the brute: a steady hand holds a wave off the wall.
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
        Speed = 2.0f,
        ScaleFactor = -0.05f,
        HitPoints = 1f,
        RunCycle = 0.6f,
        BlowCycle = 1.5f,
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
        Speed = 1.9f,
        ScaleFactor = -0.05f,
        HitPoints = 2f,
        RunCycle = 0.66f,
        BlowCycle = 1.3f,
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
        Speed = 1.5f,
        ScaleFactor = -0.04f,
        HitPoints = 4f,
        RunCycle = 0.8f,
        BlowCycle = 2.0f,
        HitSound = () => SoundBank.HitFlesh2,
        DieSound = () => SoundBank.Death2,
    };
}
