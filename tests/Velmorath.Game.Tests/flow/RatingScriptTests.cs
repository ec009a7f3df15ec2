/*
 * Tests the rating window alone and as a won battle offers it. Window sets up a bare RatingScript
 * on a FakePlatform that keeps the opened addresses, so the store page can be checked. The last
 * test plays two battles and hands the stored "RatingDone" of the first to the second, since that
 * key decides whether the window is offered again.
 */
using Velmorath.Engine;
using static Velmorath.Game.Frame.InterLevelManager;

namespace Velmorath.Game.Tests.Flow;

public class RatingScriptTests
{
    private static (Runtime Rt, RatingScript Rating, FakePlatform Platform) Window()
    {
        var platform = new FakePlatform();
        var rt = GameWorld.New(services: new Services
        {
            Platform = platform,
            Identifiers = new ServiceSettings { StoreId = "org.example.velmorath" },
        });
        var rating = rt.ActiveScene.Create("RatingWindow").Add(new RatingScript());
        rt.Tick(0.02f);
        return (rt, rating, platform);
    }

    [Fact]
    public void Rate_opens_the_store_page_once_remembers_the_rating_and_closes_the_window_half_a_second_later()
    {
        var (rt, rating, platform) = Window();

        rating.ratingButtonPressed();
        // The second press comes before any frame has run, while the window is still there, and
        // must not open the page again.
        rating.ratingButtonPressed();

        Assert.Equal(["market://details?id=org.example.velmorath"], platform.OpenedUrls);
        Assert.Equal(1, rt.Settings.GetInt("RatingDone"));
        // The checks stand on either side of the half second: at 0.4 the window still exists, at
        // 0.6 it is gone.
        rt.RunFor(0.4f, 0.02f);
        Assert.True(rating.Object.Exists());
        rt.RunFor(0.2f, 0.02f);
        Assert.False(rating.Object.Exists());
    }

    [Fact]
    public void Later_closes_the_window_without_a_rating()
    {
        var (rt, rating, platform) = Window();

        rating.laterButtonPressed();

        // Later only hides the window, and at once; Rate destroys it after a delay.
        Assert.False(rating.Object.ActiveSelf);
        Assert.Empty(platform.OpenedUrls);
        Assert.False(rt.Settings.HasKey("RatingDone"));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Once_rated_the_window_is_never_offered_again_but_later_asks_again(bool rate, bool offeredAgain)
    {
        var first = new BattleEnd(LevelType.HillShooter, 4);
        Assert.True(RatingOffered(first));

        if (rate) first.End.ratingWindow.ratingButtonPressed();
        else first.End.ratingWindow.laterButtonPressed();
        // Left empty when the key was never written, so the second battle starts as unrated.
        var stored = first.Rt.Settings.HasKey("RatingDone") ? [("RatingDone", first.Rt.Settings.GetInt("RatingDone"))] : Array.Empty<(string, int)>();
        var next = new BattleEnd(LevelType.HillShooter, 4, stored);

        Assert.Equal(offeredAgain, RatingOffered(next));
    }

    /// <summary>Whether a won battle brings the rating window up, with a rewarded advertisement loaded.</summary>
    private static bool RatingOffered(BattleEnd b)
    {
        RewardedAd.Load();
        b.Rt.Tick(BattleEnd.Frame);
        // A victory offers gifts two times in five, and then asks no rating: ends until one offers none.
        do b.End.fillUIPanel(loss: false);
        while (b.End.showRewardedAd);
        // The window does not have to be up at once; with too short a run, a late one would count
        // as not offered.
        b.Rt.RunFor(0.7f, BattleEnd.Frame);
        return b.End.ratingWindow.Object.ActiveSelf;
    }
}
