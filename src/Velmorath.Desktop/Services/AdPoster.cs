namespace Velmorath.Desktop;

/// <summary>One of the local ad network's advertisements: a poster of the game's own battles and the title line drawn over it.</summary>
internal sealed record AdPoster(string Art, string Title)
{
    /// <summary>The posters' art folder. The posters are drawn by the advertisement over the window, not by any scene.</summary>
    public const string Folder = "ads/";

    public static IReadOnlyList<AdPoster> All { get; } =
    [
        new("ads/hill-watch", "The Hill Watch: hold the heights"),
        new("ads/fort-defence", "Fort Defence: not one stone falls"),
        new("ads/assassin-hunt", "The Assassin Hunt: find him in the crowd"),
    ];
}
