using Velmorath.Engine;
using Velmorath.Game.Flow;

namespace Velmorath.Content;

/// <summary>
/// The window that asks for a rating in the store: a question, five stars, and "Rate" or "Later". It stands low on
/// its backdrop, over the end panel's buttons, so the result and the score lines above it stay in view.
/// </summary>
internal static class RatingWindow
{
    private const int Stars = 5;
    private const float StarSize = 48f;
    private static readonly Vec2 ButtonSize = new(190f, 64f);

    /// <summary>Below the end panel's score lines and above the gift offer's strip along the bottom.</summary>
    private static readonly Vec2 Offset = new(0f, -141f);

    public static RatingScript Build(ArtCatalog art, SceneObject canvas)
    {
        var (veil, window) = ModalCard.Build(art, canvas, "RatingBackdrop", new Vec2(620f, 266f), cardName: "RatingWindow", offset: Offset);
        PanelTitle.Build(art, window, "Text", "Enjoying the fight?", -24f, 30f, new Vec2(520f, 38f));
        EndOfBattleWindows.Line(window, "Ask", "Rate Velmorath in the store!", new Vec2(0f, -70f), 24f, new Vec2(520f, 30f));
        var stars = Widgets.Place(window, "Stars", Widgets.Top, new Vec2(0f, -104f), new Vec2(Stars * (StarSize + 10f), StarSize));
        for (var i = 0; i < Stars; i++)
        {
            var x = (i - (Stars - 1) / 2f) * (StarSize + 10f);
            Widgets.Picture(Widgets.Place(stars, "Star" + i, Widgets.Middle, new Vec2(x, 0f), new Vec2(StarSize, StarSize)), art.Sprite("ui/battle/star"));
        }

        // On the backdrop, so the window goes with it.
        var rating = veil.Add(new RatingScript());
        // Made before the buttons, so it draws behind them; Enter presses "Rate" first.
        var focusMark = FocusMark.Build(art, window);
        var rate = Widgets.WoodButton(art, window, "rateButton", "Rate", Widgets.Bottom, new Vec2(-120f, 56f), rating.ratingButtonPressed, ButtonSize);
        var later = Widgets.WoodButton(art, window, "laterButton", "Later", Widgets.Bottom, new Vec2(120f, 56f), rating.laterButtonPressed, ButtonSize);
        window.Add(new PanelFocus { buttons = [rate, later], focusMark = focusMark, markOutset = FocusMark.Outset });
        return rating;
    }
}
