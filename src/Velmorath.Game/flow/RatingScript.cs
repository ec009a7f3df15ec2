using Velmorath.Engine;
using Velmorath.Game.Core;

namespace Velmorath.Game.Flow;

/// <summary>The rating window: opens the game's store page once and remembers that the rating was given.</summary>
public sealed class RatingScript : Behaviour
{
    /// <summary>Store addresses open the store's own page of an application.</summary>
    private const string StorePage = "market://details?id=";

    /// <summary>Long enough for the button's click to be heard before the window goes.</summary>
    private const float CloseDelay = 0.5f;

    internal bool buttonPressed;

    /// <summary>True only once a positive value is stored: a missing key or -1 both read false.</summary>
    public bool RatingDone
    {
        get => Settings.GetInt("RatingDone", missing: 0) > 0;
        set => Settings.SetInt("RatingDone", value ? 1 : -1);
    }

    /// <summary>The window's rate button; a second press while the window closes does nothing.</summary>
    public void ratingButtonPressed()
    {
        if (buttonPressed) return;
        buttonPressed = true;
        Runtime.Services.Platform.OpenUrl(StorePage + Runtime.Services.Identifiers.StoreId);
        RatingDone = true;
        Destroy(Object, CloseDelay);
    }

    /// <summary>The window's later button: it goes without a rating, so a later battle may ask again.</summary>
    public void laterButtonPressed() => Object.SetActive(false);
}
