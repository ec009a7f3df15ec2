using Velmorath.Engine;
using Velmorath.Game;

namespace Velmorath.Content;

/// <summary>The window that asks for a rating in the store: a question, five stars, and "Rate" or "Later".</summary>
internal static class RatingWindow
{
    private const int Stars = 5;
    private const float StarSize = 58f;
    private static readonly Vec2 ButtonSize = new(200f, 76f);

    public static RatingScript Build(ArtCatalog art, SceneObject canvas)
    {
        var window = EndOfBattleWindows.Window(art, canvas, "RatingWindow", new Vec2(600f, 340f));
        EndOfBattleWindows.Line(window, "Text", "Enjoying the fight?\nRate Velmorath!", new Vec2(0f, -34f), 34f, new Vec2(520f, 100f));
        var stars = Widgets.Place(window, "Stars", Widgets.Middle, new Vec2(0f, 4f), new Vec2(Stars * (StarSize + 10f), StarSize));
        for (var i = 0; i < Stars; i++)
        {
            var x = (i - (Stars - 1) / 2f) * (StarSize + 10f);
            Widgets.Picture(Widgets.Place(stars, "Star" + i, Widgets.Middle, new Vec2(x, 0f), new Vec2(StarSize, StarSize)), art.Sprite("ui/battle/star"));
        }

        var rating = window.Add(new RatingScript());
        Widgets.WoodButton(art, window, "rateButton", "Rate", EndOfBattleWindows.Bottom, new Vec2(-120f, 62f), rating.ratingButtonPressed, ButtonSize);
        Widgets.WoodButton(art, window, "laterButton", "Later", EndOfBattleWindows.Bottom, new Vec2(120f, 62f), rating.laterButtonPressed, ButtonSize);
        return rating;
    }
}
