/*
 * Checks the title screen's buttons: the games service screens with their one-second lock,
 * quitting, the web pages and the privacy notice, and also that the menu music starts. The nested
 * Title builds a world on recording services, adds a FrontPlayLevelManager and runs one frame; the
 * tests then call its button handlers directly and read the recorders.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Flow;

public sealed class FrontPlayLevelManagerTests
{
    private const float Frame = 0.02f;

    private sealed class Title
    {
        public readonly FakeGamesService Games = new();
        public readonly FakePlatform Platform = new();
        public readonly Runtime Rt;
        public readonly FrontPlayLevelManager Manager;

        public Title(IReadOnlyDictionary<string, string>? pages = null)
        {
            // Without pages the settings hold an empty set of addresses, the case in which a page
            // button has nothing to open.
            var services = new Services { Games = Games, Platform = Platform, Identifiers = new ServiceSettings { PageAddresses = pages ?? new Dictionary<string, string>() } };
            Rt = GameWorld.New(services: services, withMenuSounds: true);
            var obj = Rt.ActiveScene.Create("Manager");
            var line = Rt.ActiveScene.Create("SingingText").Add(new Text());
            var privacy = Rt.ActiveScene.Create("PrivacyPanel");
            // Hidden before the manager's first frame, so a notice that is active later was opened
            // by its button.
            privacy.SetActive(false);
            Manager = obj.Add(new FrontPlayLevelManager { singingText = line, privacyText = privacy });
            Rt.Tick(Frame);
        }

        public int Shown(bool medals) => medals ? Games.AchievementScreensShown : Games.LeaderboardScreensShown;

        public void Press(bool medals)
        {
            if (medals) Manager.handleMedalsButtonPressed();
            else Manager.handleLeadersButtonPressed();
        }
    }

    /// <summary>
    /// At 0.02 s a frame, 0.96 s is 48 frames and 1.04 s is 52, two to each side of the 50 that
    /// make up the second.
    /// </summary>
    [Theory]
    [InlineData(true, 0.96, 1)]
    [InlineData(true, 1.04, 2)]
    [InlineData(false, 0.96, 1)]
    [InlineData(false, 1.04, 2)]
    public void A_games_service_screen_opens_again_only_a_second_after_the_last_press(bool medals, float later, int shown)
    {
        var title = new Title();

        title.Press(medals);
        // This press comes in the same frame as the first and must be swallowed, which is why the
        // early rows expect 1 and the late ones 2.
        title.Press(medals);
        title.Rt.RunFor(later, Frame);
        title.Press(medals);

        Assert.Equal(shown, title.Shown(medals));
        // Each button has its own lock.
        Assert.Equal(0, title.Shown(!medals));
    }

    [Fact]
    public void The_menu_music_starts_when_the_title_comes_up()
    {
        _ = new Title();

        Assert.True(InterLevelManager.Instance.music.IsPlaying);
    }

    [Fact]
    public void Quit_asks_the_platform_once_however_often_it_is_pressed()
    {
        var title = new Title();

        title.Manager.handleCrossButtonPressed();
        title.Manager.handleCrossButtonPressed();

        Assert.Equal(1, title.Platform.QuitRequests);
    }

    [Theory]
    [InlineData(FrontPlayLevelManager.FacebookPage)]
    [InlineData(FrontPlayLevelManager.TwitterPage)]
    [InlineData(FrontPlayLevelManager.PrivacyPage)]
    public void Each_page_button_opens_its_own_address_and_none_without_one(string page)
    {
        // The three addresses differ, so a handler that opened another button's page would be
        // caught.
        var pages = new Dictionary<string, string>
        {
            [FrontPlayLevelManager.FacebookPage] = "https://pages.example/velmorath",
            [FrontPlayLevelManager.TwitterPage] = "https://news.example/velmorath",
            [FrontPlayLevelManager.PrivacyPage] = "https://velmorath.example/privacy",
        };
        var title = new Title(pages);
        // The same handler also runs in a world without addresses, where it must neither throw nor
        // open anything.
        var bare = new Title();

        foreach (var t in new[] { title, bare })
        {
            Action press = page switch
            {
                FrontPlayLevelManager.FacebookPage => t.Manager.handleFBButtonPressed,
                FrontPlayLevelManager.TwitterPage => t.Manager.handleTwitterButtonPressed,
                _ => t.Manager.handlePrivacyReadPressed,
            };
            press();
        }

        Assert.Equal([pages[page]], title.Platform.OpenedUrls);
        Assert.Empty(bare.Platform.OpenedUrls);
    }

    [Fact]
    public void The_privacy_notice_opens_and_closes_and_the_passing_line_goes_when_told()
    {
        var title = new Title();

        title.Manager.handlePrivacyButtonPressed();
        // Read before the closing press, which would overwrite the state.
        var opened = title.Manager.privacyText!.ActiveSelf;
        title.Manager.handlePrivacyClosePressed();
        title.Manager.DestroyText();

        Assert.Equal((true, false, false), (opened, title.Manager.privacyText.ActiveSelf, title.Manager.singingText!.Object.ActiveSelf));
    }
}
