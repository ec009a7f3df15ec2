/*
 * Chains each part's path onto its parent's, so a changed segment carries to all below it;
 * PlayerPose.Key addresses its curves by these.
 */
namespace Velmorath.Content;

/// <summary>Where each part of the player's puppet sits below his root, as his clips name them.</summary>
internal static class PlayerPaths
{
    public const string Body = "body";
    public const string Torso = Body + "/torso";
    public const string Head = Torso + "/head";
    public const string ArmBack = Torso + "/arm-back";
    public const string ForearmBack = ArmBack + "/forearm";
    public const string ArmFront = Torso + "/arm-front";
    public const string ForearmFront = ArmFront + "/forearm";
    public const string HandFront = ForearmFront + "/hand";
    public const string Weapons = HandFront + "/weapons";
    /// <summary>
    /// Takes the name PlayerWeapons.Build gives the launcher marker, so path and object stay in
    /// step.
    /// </summary>
    public const string Launcher = Weapons + "/" + PlayerRig.LauncherName;
    public const string Grenade = Launcher + "/grenade";
    /// <summary>
    /// Legs branch from the body, so a torso lean doesn't turn them.
    /// </summary>
    public const string LegBack = Body + "/leg-back";
    public const string ShinBack = LegBack + "/shin";
    public const string LegFront = Body + "/leg-front";
    public const string ShinFront = LegFront + "/shin";
}
