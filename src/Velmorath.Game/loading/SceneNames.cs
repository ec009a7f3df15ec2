namespace Velmorath.Game.Loading;

/// <summary>The names the game loads its scenes by; the content registers its scenes under these.</summary>
public static class SceneNames
{
    /// <summary>The start-up card, the build's first scene.</summary>
    public const string Startup = "Startup";

    /// <summary>The title.</summary>
    public const string FrontPlay = "FrontPlay";

    /// <summary>A level type's days.</summary>
    public const string Buttons = "Buttons";

    /// <summary>The border pass's first day.</summary>
    public const string Tutorial = "Tutorial";

    public const string BorderLevel = "BorderLevel";
    public const string HillLevel = "HillLevel";

    /// <summary>The fort defence; the endless level is played here too.</summary>
    public const string FortLevel = "FortLevel";

    public const string AssasinLevel = "AssasinLevel";
}
