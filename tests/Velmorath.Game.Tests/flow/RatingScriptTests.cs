using Velmorath.Engine;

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
        rating.ratingButtonPressed();

        Assert.Equal(["market://details?id=org.example.velmorath"], platform.OpenedUrls);
        Assert.Equal(1, rt.Settings.GetInt("RatingDone"));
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

        Assert.False(rating.Object.ActiveSelf);
        Assert.Empty(platform.OpenedUrls);
        Assert.False(rt.Settings.HasKey("RatingDone"));
    }
}
