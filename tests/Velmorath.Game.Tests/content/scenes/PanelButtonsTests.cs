/*
 * Checks where panel buttons lie, by canvas rectangles read after one frame of a freshly loaded
 * scene. One test holds a button against the parchment, which is the panel's rectangle less its
 * wooden border; the other makes sure that the back button covers none of its neighbours.
 */
using Velmorath.Content;
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Scenes;

/// <summary>The buttons of the real content's panels lie on the parchment, clear of the wooden frame around it.</summary>
public sealed class PanelButtonsTests
{
    /// <summary>Where the parchment of the panel's picture starts inside its wooden frame, as a part of its width and height.</summary>
    private const float FrameX = 48f / 760f;
    /// <summary>
    /// A part of the height, so the border grows with the panel.
    /// </summary>
    private const float FrameY = 44f / 540f;

    [Theory]
    [InlineData("FrontPlay", "SettingsCard", "CloseButton")]
    [InlineData("FrontPlay", "PrivacyCard", "CloseButton")]
    [InlineData("FrontPlay", "PrivacyCard", "ReadButton")]
    [InlineData("Buttons", "Board", "BackButton")]
    [InlineData(ContentScenes.BorderLevel, "EndLevelPanel", "nextLevelButton")]
    [InlineData(ContentScenes.BorderLevel, "EndLevelPanel", "reloadButton")]
    [InlineData(ContentScenes.BorderLevel, "EndLevelPanel", "menuButton")]
    [InlineData(ContentScenes.BorderLevel, "EndLevelPanel", "exitButton")]
    [InlineData(ContentScenes.BorderLevel, "PauseCard", "leaveButton")]
    [InlineData(ContentScenes.BorderLevel, "SaveMeCard", "saveMeButton")]
    [InlineData(ContentScenes.BorderLevel, "QuitCard", "quitConfirmButton")]
    public void A_panel_s_button_lies_on_its_parchment(string scene, string panel, string button)
    {
        using var host = ContentScene.Load(scene);
        host.Step();
        var card = host.Find(panel)!;
        var frame = Rect(card);
        // The origin moves in by one border and the size shrinks by two. A panel of 760 by 540 at
        // the origin leaves a parchment from (48, 44), 664 wide and 452 high.
        var parchment = new Rect(frame.X + frame.Width * FrameX, frame.Y + frame.Height * FrameY, frame.Width * (1 - 2 * FrameX), frame.Height * (1 - 2 * FrameY));
        // The panel's own children come first, since "CloseButton" exists on two cards of
        // "FrontPlay"; the search of the whole scene serves buttons that are not found below the
        // panel.
        var at = Rect(host.Find(panel)!.FindChild(button) ?? host.Find(button)!);

        Assert.True(at.X >= parchment.X && at.XMax <= parchment.XMax && at.Y >= parchment.Y && at.YMax <= parchment.YMax, $"{button} {at} leaves the parchment {parchment}.");
    }

    [Theory]
    [InlineData("Buttons", "BackButton", "LevelSprite")]
    [InlineData("Buttons", "BackButton", "Day1Button")]
    [InlineData("Buttons", "BackButton", "LevelTextRule")]
    public void A_panel_s_button_leaves_its_neighbours_in_view(string scene, string button, string neighbour)
    {
        using var host = ContentScene.Load(scene);
        host.Step();
        var (a, b) = (Rect(host.Find(button)!), Rect(host.Find(neighbour)!));

        // The strict comparisons let the two share an edge; they overlap only when they cross both
        // horizontally and vertically.
        Assert.False(a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax, $"{button} {a} covers {neighbour} {b}.");
    }

    private static Rect Rect(SceneObject obj) => obj.Get<RectTransform>()!.GetCanvasRect();
}
