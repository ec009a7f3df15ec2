using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>The battle's sprite layers, back to front. Templates use these names so farther rows draw behind nearer ones.</summary>
public static class BattleSortingLayers
{
    /// <summary>Sky, hills and the bare ground.</summary>
    public const string Backdrop = "Backdrop";

    /// <summary>The drifting clouds, in front of the sky and behind the hills' rows.</summary>
    public const string Clouds = "Clouds";

    /// <summary>The third row's shooters and scenery.</summary>
    public const string FarRow = "FarRow";

    /// <summary>The second row's shooters and scenery.</summary>
    public const string MidRow = "MidRow";

    /// <summary>The nearest row's scenery and the tower behind the soldier.</summary>
    public const string Field = "Field";

    /// <summary>The soldier on the wall.</summary>
    public const string Player = "Player";

    /// <summary>The wall, in front of the soldier so he stands behind its parapet.</summary>
    public const string FortFront = "FortFront";

    /// <summary>Walkers, in front of the wall they come to strike.</summary>
    public const string Characters = "Characters";

    /// <summary>Fire, dust, blood and shots.</summary>
    public const string Effects = "Effects";

    // Anything left on "Default" still shows, on the field.
    public static void Define(SortingLayers layers) =>
        layers.Define(Backdrop, Clouds, FarRow, MidRow, Field, "Default", Player, FortFront, Characters, Effects);
}
