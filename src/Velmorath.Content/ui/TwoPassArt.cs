namespace Velmorath.Content;

/// <summary>
/// Art drawn both in the world and on the canvases: a supply package's label shows an item's icon, and the
/// notice banner's alert is the spark of the effects. The atlas keeps a copy of each on both passes' pages,
/// so neither pass strays onto the other's page and back.
/// </summary>
public static class TwoPassArt
{
    public static IReadOnlyList<string> Keys { get; } = [.. SupplyDrops.LabelArt, NoticeBanners.AlertArt];
}
