namespace Velmorath.Content;

/// <summary>
/// The pictures behind a battle, each look's in drawing order (border, village, fort, hill): they draw before
/// all else and only with their own look, while the rest of a battle's art is drawn row by row, interleaved.
/// The atlas packs them one after another, apart from that rest, so a frame changes texture only a few times.
/// </summary>
public static class BackdropArt
{
    public static IReadOnlyList<string> Keys { get; } =
    [
        "battle/sky", "battle/hills-far", "battle/hills-near", "battle/ground",
        "battle/village-treeline", "battle/village-ground",
        "battle/fort/sky", "battle/fort/far", "battle/fort/near", "battle/fort/plain",
        "battle/hill-sky", "battle/hill-ridges", "battle/hill-heights", "battle/hill-slope",
    ];
}
