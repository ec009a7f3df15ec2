/*
 * Checks the title screen through MenuWalk: panels that must shut off the buttons beneath them,
 * the highlight's outline, and the card that stands in for a browser. Each test first arrives at
 * the title and lets it run a moment. The fake platform and games service record what got through,
 * such as quit requests, so a blocked press shows as a count of zero.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Scenes;

public sealed class TitlePanelTests
{
    /// <summary>The title's panels, each with the button of the title that opens it and the name of what it shows.</summary>
    [Theory]
    [InlineData("Privacy", "PrivacyPanel", "Medals", 0.5f)]
    [InlineData("Privacy", "PrivacyPanel", "BorderPass", 0.97f)]
    [InlineData("Privacy", "PrivacyPanel", "Quit", 0.5f)]
    [InlineData("Settings", "SettingsPanel", "Medals", 0.5f)]
    [InlineData("Settings", "SettingsPanel", "BorderPass", 0.97f)]
    [InlineData("Settings", "SettingsPanel", "Quit", 0.5f)]
    public void An_open_panel_dims_the_title_and_a_press_where_a_title_button_shows_through_does_nothing(string opener, string panel, string under, float across)
    {
        using var walk = new MenuWalk();
        walk.ArriveAt("FrontPlay");
        walk.Run(0.1);
        walk.Tap(opener);
        Assert.True(walk.Shown(panel), $"'{opener}' did not open '{panel}'.");

        walk.TapAt(under, across);
        // Two seconds leave time for a scene change or another late effect of the press to show
        // before the counts are read.
        walk.Run(2);

        Assert.Equal(("FrontPlay", 0, 0, true), (walk.Scene, walk.Games.AchievementScreensShown, walk.Platform.QuitRequests, walk.Shown(panel)));
        Assert.True(walk.Dimmed(panel), $"'{panel}' does not dim the title.");
    }

    [Theory]
    [InlineData("BorderPass")]
    [InlineData("Medals")]
    [InlineData("Settings")]
    [InlineData("Quit")]
    public void The_highlight_takes_the_outline_of_the_button_it_is_on(string button)
    {
        using var walk = new MenuWalk();
        walk.ArriveAt("FrontPlay");
        walk.Run(0.1);
        var focus = walk.Find("Menu").Get<PanelFocus>()!;
        // Stops after twenty Tabs, so a button the focus cannot reach fails the assertion below
        // instead of looping for ever.
        for (var presses = 0; focus.Focused != walk.ButtonOf(button) && presses < 20; presses++) walk.TapKey(Key.Tab);

        Assert.Same(walk.ButtonOf(button), focus.Focused);
        Assert.Equal(walk.Find(button).Get<Image>()!.Sprite, walk.Find("Menu").FindChild("FocusMark")!.Get<Image>()!.Sprite);
    }

    [Theory]
    // what the player presses (in order), the page it opens, whether a browser takes it
    [InlineData("Page", "facebook", false)]
    [InlineData("News", "twitter", false)]
    [InlineData("Privacy ReadButton", "privacy", false)]
    [InlineData("Page", "facebook", true)]
    [InlineData("Privacy ReadButton", "privacy", true)]
    public void A_page_no_browser_opens_shows_its_address_on_a_card_that_Esc_closes(string presses, string page, bool opens)
    {
        var address = $"https://pages.example/{page}";
        using var walk = new MenuWalk(new Dictionary<string, string> { [page] = address });
        walk.Platform.Opens = opens;
        walk.ArriveAt("FrontPlay");
        walk.Run(0.1);
        // The names are pressed in turn: "Privacy ReadButton" opens the notice first and then
        // presses the button on it.
        foreach (var press in presses.Split(' ')) walk.Tap(press);

        // The card is read before Esc, which closes it.
        var shown = walk.Shown("AddressPanel");
        var dimmed = walk.Dimmed("AddressPanel");
        var text = walk.Find("AddressPanel").FindChild("Address")!.Get<Text>()!.Value;
        walk.TapKey(Key.Escape);

        // The address is handed to the platform in both cases; the card appears when the platform
        // reports that it did not open.
        Assert.Equal([address], walk.Platform.OpenedUrls);
        Assert.Equal((!opens, !opens, opens ? "" : address), (shown, dimmed, text));
        Assert.False(walk.Shown("AddressPanel"));
    }
}
