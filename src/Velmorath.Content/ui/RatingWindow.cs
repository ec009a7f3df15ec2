/*
 * Builds the rating window and returns the script that answers it. "Rate" and "Later" call that
 * script's two handlers, and a focus group ties the buttons to one mark. The stars are only
 * pictures: they take no presses, so no number of stars is chosen here.
 */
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
        var window = EndOfBattleWindows.Window(art, canvas, "RatingWindow", new Vec2(600f, 360f));
        EndOfBattleWindows.Line(window, "Text", "Enjoying the fight?", new Vec2(0f, -40f), 36f, new Vec2(500f, 50f));
        EndOfBattleWindows.Line(window, "Ask", "Rate Velmorath in the store!", new Vec2(0f, -90f), 28f, new Vec2(500f, 40f));
        var stars = Widgets.Place(window, "Stars", Widgets.Middle, new Vec2(0f, 4f), new Vec2(Stars * (StarSize + 10f), StarSize));
        for (var i = 0; i < Stars; i++)
        {
            // Centres the row on the middle star: with five stars at a step of 68, the centres
            // fall at -136, -68, 0, 68 and 136.
            var x = (i - (Stars - 1) / 2f) * (StarSize + 10f);
            Widgets.Picture(Widgets.Place(stars, "Star" + i, Widgets.Middle, new Vec2(x, 0f), new Vec2(StarSize, StarSize)), art.Sprite("ui/battle/star"));
        }

        // Added before the buttons, because their clicks are bound to this instance's methods.
        var rating = window.Add(new RatingScript());
        // Made before the buttons, so it draws behind them; Enter presses "Rate" first.
        var focusMark = FocusMark.Build(art, window);
        // No click sound is passed, so both buttons fall back to the scene's sound manager.
        var rate = Widgets.WoodButton(art, window, "rateButton", "Rate", Widgets.Bottom, new Vec2(-120f, 74f), rating.ratingButtonPressed, ButtonSize);
        var later = Widgets.WoodButton(art, window, "laterButton", "Later", Widgets.Bottom, new Vec2(120f, 74f), rating.laterButtonPressed, ButtonSize);
        window.Add(new PanelFocus { buttons = [rate, later], focusMark = focusMark, markOutset = FocusMark.Outset });
        return rating;
    }
}
