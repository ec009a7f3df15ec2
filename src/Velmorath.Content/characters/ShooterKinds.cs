namespace Velmorath.Content;

/// <summary>
/// The shooting villains: the turbaned rifleman with his long rifle, the same man seen nearer and larger
/// running in from the side, and the grenadier with his satchel and a red turban. A rifleman falls to one
/// shot; the grenadier takes two, as he stands nearest and his grenades hurt the fort.
/// </summary>
internal static class ShooterKinds
{
    /// <summary>How much of a rifleman comes up over his cover: from hidden to waist-deep, rifle levelled over it.</summary>
    private const float RiflemanRise = 0.62f;

    private static readonly WalkerKind RiflemanBody = new()
    {
        Name = "shooter2D",
        ArtFolder = "characters/rifleman",
        Neck = new(0.471f, 0.936f),
        Shoulder = new(0.485f, 0.818f),
        Elbow = new(0.5f, 0.093f),
        Grip = new(0.5f, 0.111f),
        Knee = new(0.5f, 0.074f),
        // Riflemen neither walk nor strike: the walkers' pace, blow and hit spot are a puppet's, unused here.
        HitSpot = new(0.98f, 0.3f),
        PuppetScale = 1.2f,
        PuppetTurn = 0f,
        // Held level along the front forearm's hand: each clip keys it as he aims.
        WeaponInHand = 0f,
        Speed = 0f,
        HitPoints = 1f,
        RunCycle = 0.55f,
        BlowCycle = 1f,
        HitSound = () => SoundBank.HitFlesh,
        DieSound = () => SoundBank.Death1,
    };

    public static readonly ShooterKind Rifleman = new()
    {
        Body = RiflemanBody,
        Rise = RiflemanRise,
        Muzzle = new(0f, 0.6f),
    };

    /// <summary>
    /// The nearest posts' rifleman, placed turned −75.2° about y: his puppet turns back by as much to face the
    /// camera, larger than a rifleman behind cover as he stands nearest.
    /// </summary>
    public static readonly ShooterKind FrontRifleman = Rifleman with
    {
        Body = RiflemanBody with { Name = "shooter3D", PuppetScale = 1.35f, PuppetTurn = 75.2f, SortingLayer = BattleSortingLayers.Characters },
        FrontModel = true,
    };

    public static readonly ShooterKind Grenadier = new()
    {
        Body = new WalkerKind
        {
            Name = "grenadier",
            ArtFolder = "characters/grenadier",
            Neck = new(0.49f, 0.935f),
            Shoulder = new(0.49f, 0.826f),
            Elbow = new(0.5f, 0.093f),
            Grip = new(0.5f, 0.111f),
            Knee = new(0.5f, 0.074f),
            HitSpot = new(0.5f, 0.5f),
            PuppetScale = 1.25f,
            // Placed turned −75.2° about y, like the nearest riflemen.
            PuppetTurn = 75.2f,
            WeaponInHand = 0f,
            // Behind the walkers and the wall: he throws from the nearest row's slope, not at the gate.
            SortingLayer = BattleSortingLayers.Field,
            Speed = 0f,
            HitPoints = 2f,
            RunCycle = 0.6f,
            BlowCycle = 1f,
            HitSound = () => SoundBank.HitFlesh2,
            DieSound = () => SoundBank.Death2,
        },
        Throws = true,
        Rise = RiflemanRise,
        Muzzle = new(0.5f, 0.5f),
    };
}
