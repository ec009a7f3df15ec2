/*
 * Checks the layout of the gift and rating windows by comparing canvas rectangles in a loaded
 * "BorderLevel". Both tests build their own host through Battle, look objects up by name and fail
 * with a readable message when one is missing. The first test compares the parts of one window
 * with its inner area and with each other; the second compares whole windows with their
 * surroundings. No state is shared between cases.
 */
using Velmorath.Content;
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Scenes;

/// <summary>The gift panel, the rating window and the gift offer of the real "BorderLevel" read at a glance: nothing in them overlaps, nothing leaves its frame.</summary>
public sealed class GiftWindowsLayoutTests
{
    /// <summary>Where the parchment of a window's picture starts inside its wooden frame, as a part of its width and height.</summary>
    private const float FrameX = 48f / 760f;
    /// <summary>
    /// Measured against the height, as FrameX is against the width: a picture drawn 270 high has a
    /// border of 22 at the top and at the bottom.
    /// </summary>
    private const float FrameY = 44f / 540f;

    /// <summary>
    /// The second string lists the child names separated by single spaces, so a name with a space
    /// in it would be split into two lookups.
    /// </summary>
    [Theory]
    [InlineData("AdWatchedWindow", "Text Gift1 Gift2 closeButton nextLevel")]
    [InlineData("Gift1", "Picture Amount")]
    [InlineData("Gift2", "Picture Amount")]
    [InlineData("RatingWindow", "Text Ask Stars rateButton laterButton")]
    [InlineData("GiftOffer", "Icon Text giftButton")]
    [InlineData("giftButton", "AdIcon Label")]
    public void Each_part_lies_inside_its_window_and_apart_from_the_others(string window, string parts)
    {
        using var host = Battle();
        var frame = Rect(host, window);
        var framed = window is "AdWatchedWindow" or "RatingWindow";
        // The two named windows lose a border on each side; the rest are inset by zero, so their
        // parts may reach right up to the edge.
        var (dx, dy) = framed ? (frame.Width * FrameX, frame.Height * FrameY) : (0f, 0f);
        var inner = new Rect(frame.X + dx, frame.Y + dy, frame.Width - 2 * dx, frame.Height - 2 * dy);
        var named = parts.Split(' ');
        // Parts are looked up below their window rather than in the whole scene, because Gift1 and
        // Gift2 both have a "Picture" and an "Amount".
        var rects = named.Select(name => Rect(host, host.Find(window)!.FindChild(name) ?? throw new Xunit.Sdk.XunitException($"{window} has no '{name}'."))).ToArray();

        for (var i = 0; i < rects.Length; i++)
        {
            Assert.True(Inside(rects[i], inner), $"{named[i]} leaves {window}: {rects[i]} not in {inner}");
            // Starting at i + 1 compares each pair once and no part with itself: five parts make
            // ten pairs.
            for (var j = i + 1; j < rects.Length; j++)
                Assert.False(Intersect(rects[i], rects[j]), $"{named[i]} overlaps {named[j]}");
        }
    }

    [Theory]
    [InlineData("GiftOffer", "EndLevelPanel")]
    [InlineData("GiftOffer", "AdWatchedWindow")]
    [InlineData("GiftOffer", "RatingWindow")]
    [InlineData("GiftOffer", "PauseButton")]
    [InlineData("RatingWindow", "FailPassText")]
    [InlineData("RatingWindow", "PlayerNameRank")]
    [InlineData("RatingWindow", "ScoreCaption")]
    [InlineData("RatingWindow", "scoreText")]
    [InlineData("RatingWindow", "TotalScoreCaption")]
    [InlineData("RatingWindow", "totalScoreText")]
    public void The_gift_offer_and_the_rating_window_leave_the_windows_the_result_lines_and_the_pause_button_in_view(string offer, string window)
    {
        using var host = Battle();

        Assert.False(Intersect(Rect(host, offer), Rect(host, window)), $"{offer} covers {window}: {Rect(host, offer)} {Rect(host, window)} {Rect(host, "EndLevelPanel")}");
    }

    private static GameHost Battle()
    {
        var host = new GameHost(scenes => ContentScenes.Register(scenes, FixtureCast.Create()));
        host.Runtime.MakeCurrent();
        host.Load(ContentScenes.BorderLevel);
        host.Step();
        return host;
    }

    private static Rect Rect(GameHost host, string name) => Rect(host, host.Find(name) ?? throw new Xunit.Sdk.XunitException($"The scene has no '{name}'."));

    private static Rect Rect(GameHost host, SceneObject obj) => obj.Get<RectTransform>()!.GetCanvasRect();

    /// <summary>
    /// Edges count as inside, so a part that exactly fills the area passes.
    /// </summary>
    private static bool Inside(Rect a, Rect b) => a.X >= b.X && a.XMax <= b.XMax && a.Y >= b.Y && a.YMax <= b.YMax;

    /// <summary>Touching edges are no overlap.</summary>
    private static bool Intersect(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
