using Velmorath.Engine;
using Velmorath.Game.Loading;

namespace Velmorath.Content;

/// <summary>The dark of the start-up card over a whole canvas, eased in and out: the way from the card to the title.</summary>
internal static class ScreenCover
{
    private static readonly Color Dark = Color.FromHex("#1a100a");

    /// <summary>Made last on its canvas, so it covers all of it; it lets presses through.</summary>
    public static CoverFade Build(SceneObject canvas, float startOpacity, float runAtStart = 0f)
    {
        var cover = Widgets.Fill(canvas, "ScreenCover");
        var image = Widgets.Picture(cover, null, Dark);
        return cover.Add(new CoverFade { cover = image, startOpacity = startOpacity, runAtStart = runAtStart });
    }
}
