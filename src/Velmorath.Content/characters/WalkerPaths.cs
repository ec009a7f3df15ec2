namespace Velmorath.Content;

/// <summary>Where each part of a walker puppet sits below the walker's root, as its clips name them.</summary>
internal static class WalkerPaths
{
    public const string Puppet = "puppet";
    public const string Body = Puppet + "/body";
    public const string Torso = Body + "/torso";
    public const string Head = Torso + "/head";
    public const string ArmBack = Torso + "/arm-back";
    public const string ForearmBack = ArmBack + "/forearm";
    public const string ArmFront = Torso + "/arm-front";
    public const string ForearmFront = ArmFront + "/forearm";
    public const string Weapon = ForearmFront + "/weapon";
    public const string LegBack = Body + "/leg-back";
    public const string ShinBack = LegBack + "/shin";
    public const string LegFront = Body + "/leg-front";
    public const string ShinFront = LegFront + "/shin";
}
