/*
 * Checks how an AdScreen holds one advertisement, closes it on input and reports whether the
 * reward was earned. Open puts up an advertisement whose close callback adds its result to a list.
 * The tests then drive Update with a frame length, an input from Input and the view size. An empty
 * list means still open, and one entry means closed once, with true for a reward.
 */
using Velmorath.Engine;

namespace Velmorath.Desktop.Tests.Services;

public class AdScreenTests
{
    private static readonly Vec2 View = new(1280, 720);

    private static (AdScreen Screen, List<bool> Closes) Open(AdKind kind)
    {
        var screen = new AdScreen();
        var closes = new List<bool>();
        // Asserted here, so that no test goes on with a screen that never opened.
        Assert.True(screen.TryOpen(new ShownAd(kind, AdPoster.All[0], closes.Add)));
        return (screen, closes);
    }

    /// <summary>
    /// Builds one frame's input from its description. One that matches no case, such as "nothing",
    /// gives an empty frame.
    /// </summary>
    private static InputFrame Input(string what)
    {
        var frame = new InputFrame();
        var button = AdLayout.For(View).Close.Center;
        switch (what)
        {
            case "Esc":
                frame.PressKey(Key.Escape);
                break;
            case "release on the button":
                frame.Touches.Add(new Touch(0, button, TouchPhase.Ended));
                break;
            case "press on the button":
                frame.Touches.Add(new Touch(0, button, TouchPhase.Began));
                break;
            case "release on the poster":
                // The middle of the view, where the poster is and the close button is not.
                frame.Touches.Add(new Touch(0, View / 2f, TouchPhase.Ended));
                break;
        }
        return frame;
    }

    [Theory]
    [InlineData("Esc", true)]
    [InlineData("release on the button", true)]
    [InlineData("press on the button", false)]
    [InlineData("release on the poster", false)]
    [InlineData("nothing", false)]
    public void Esc_or_a_click_let_go_on_the_close_button_closes_a_rewarded_ad_early_without_its_reward(string input, bool closes)
    {
        var (screen, closed) = Open(AdKind.Rewarded);
        // One second is too short to earn the reward, so a close here must report false.
        screen.Update(1f, Input(input), View);
        Assert.Equal(closes ? [false] : [], closed);
        Assert.Equal(closes, screen.Current is null);
    }

    [Fact]
    public void The_countdown_runs_on_the_window_frames_real_seconds_and_the_reward_comes_with_the_close_after_it()
    {
        var (screen, closed) = Open(AdKind.Rewarded);
        // 300 frames of 1/60 s make about 5 s, enough to earn the reward. The advertisement stays
        // open until Esc comes, and only that close reports true.
        for (var i = 0; i < 300; i++) screen.Update(1f / 60f, Input("nothing"), View);
        Assert.True(screen.Current!.Earned);
        screen.Update(0.1f, Input("Esc"), View);
        Assert.Equal([true], closed);
    }

    [Fact]
    public void An_interstitial_ignores_Esc_until_it_can_be_skipped()
    {
        var (screen, closed) = Open(AdKind.Interstitial);
        // After 2 s Esc does nothing; after 3 s in all it closes. The result is false, as this
        // kind gives no reward.
        screen.Update(2f, Input("Esc"), View);
        Assert.NotNull(screen.Current);
        screen.Update(1f, Input("Esc"), View);
        Assert.Equal([false], closed);
    }

    [Fact]
    public void A_second_advertisement_is_refused_while_one_is_on_screen()
    {
        var (screen, _) = Open(AdKind.Interstitial);
        // The refused one has an empty callback, since only the first may stay on screen.
        Assert.False(screen.TryOpen(new ShownAd(AdKind.Rewarded, AdPoster.All[1], _ => { })));
        Assert.Equal(AdKind.Interstitial, screen.Current!.Kind);
    }
}
