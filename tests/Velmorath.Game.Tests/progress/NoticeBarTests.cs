/*
 * Tests what the notice bar writes, which banner, picture and sound it uses, and when it lets the
 * waves continue. The nested Bar builds a notice bar with recognisable pictures and sounds beside
 * a wave controller that is switched off. Tests show a notice, let time pass with RunFor where
 * timing matters, and read the texts, the sound source or Spawn.unlockingDone. Index 0 is the
 * plain banner and index 1 the item banner.
 */
using Velmorath.Engine;
using static Velmorath.Game.Progress.NoticeBar;

namespace Velmorath.Game.Tests.Progress;

public class NoticeBarTests
{
    /// <summary>A bar with its nine pictures and two sounds, and the slots it reads: a wave controller and an inventory that do not run.</summary>
    private sealed class Bar
    {
        public readonly Runtime Rt = GameWorld.New();
        public readonly NoticeBar Notice;
        public readonly SpawnManager Spawn;
        public readonly AudioSource Sound;

        public Bar()
        {
            Notice = Rt.AddNoticeBar();
            // Each picture and sound gets its own name, because the tests recognise what was
            // chosen by sprite key or clip name.
            Notice.DoubleSprite = new Sprite("double", Vec2.One);
            Notice.JkaraSprite = new Sprite("jkara", Vec2.One);
            Notice.nullSprite = new Sprite("warning", Vec2.One);
            Notice.PromotionSprite = new Sprite("stripes", Vec2.One);
            Notice.normlSound = GameWorld.Clip("normal", 1f);
            Notice.nullSound = GameWorld.Clip("warning", 1f);
            // The controller is disabled, so a change of unlockingDone comes from the notice bar
            // and not from waves running.
            Spawn = Rt.ActiveScene.Create("Waves").Add(new SpawnManager { Enabled = false });
            Rt.ActiveScene.Create("Inventory").Add(new InventoryManager { Enabled = false });
            Sound = Rt.ActiveScene.Find("NotificationSound")!.Get<AudioSource>()!;
            // Runs the first frame so that the components have started before a test shows a
            // notice.
            Rt.Tick(0.02f);
        }

        public string Plain => Notice.noticeText[0].Value;

        public string Item => Notice.noticeText[1].Value;

        public void RunFor(float seconds)
        {
            // The small slack keeps float error in the summed frame times from adding one frame
            // too many, which matters for the tests close to a time limit.
            var end = Rt.Time.Now + seconds - 0.001f;
            while (Rt.Time.Now < end) Rt.Tick(0.02f);
        }

        /// <summary>
        /// The animator's current state tells whether a banner is raised; its text alone would not,
        /// as it can be set while the banner is down.
        /// </summary>
        public bool BannerUp(int i) => Notice.noticeAnimator[i].GetCurrentState().Name == "NoticeBarUp";
    }

    /// <summary>
    /// At 0.3 s the second notice falls inside the half second and the first text stays; at 0.6 s
    /// it replaces the first.
    /// </summary>
    [Theory]
    [InlineData(0.3f, "Low health!")]
    [InlineData(0.6f, "No First Aid left!")]
    public void A_second_plain_notice_within_half_a_second_is_dropped(float later, string shown)
    {
        var b = new Bar();
        b.Notice.ShowExplicitNotice(NoticeType.NullEvent, "Low health!");
        b.RunFor(later);
        b.Notice.ShowExplicitNotice(NoticeType.NullEvent, "No First Aid left!");
        Assert.Equal(shown, b.Plain);
    }

    [Fact]
    public void An_upgrade_is_composed_on_the_item_banner_with_the_normal_sound()
    {
        var b = new Bar();
        b.Notice.ShowNotice(NoticeType.LevelUp, SpriteType.DoubleGun);
        // The sentence is put together from the sprite type, which gives the item's name, and the
        // notice type, which gives the ending.
        Assert.Equal("Double Barrel Gun Upgraded!", b.Item);
        Assert.Equal("double", b.Notice.noticeImage[1].Sprite!.Key);
        Assert.True(b.BannerUp(1));
        Assert.Equal(("normal", 0.8f, true), (b.Sound.Clip!.Name, b.Sound.Volume, b.Sound.IsPlaying));
    }

    /// <summary>
    /// Level 0 has no rank name, so the text keeps the spaces on both sides of the empty name,
    /// which is why two stand before the exclamation mark.
    /// </summary>
    [Theory]
    [InlineData(3, "Soldier Promoted to Subedar !")]
    [InlineData(4, "Soldier Promoted to Subedar Major !")]
    [InlineData(0, "Soldier Promoted to  !")]
    public void A_promotion_banner_names_the_rank_reached(int level, string banner)
    {
        var b = new Bar();
        // The rank is read from the stored settings when the notice is shown; the call itself
        // passes no level.
        b.Rt.Settings.SetInt("PromotionLevel", level);
        b.Notice.ShowNotice(NoticeType.Promotion, SpriteType.Promotion);
        Assert.Equal(banner, b.Item);
    }

    [Fact]
    public void A_level_opening_line_shows_the_war_cry_picture_and_plays_no_sound()
    {
        var b = new Bar();
        b.Notice.ShowExplicitNotice(NoticeType.LevelStartMessage, "Day 3: Defend the post");
        Assert.Equal(("Day 3: Defend the post", "jkara"), (b.Plain, b.Notice.noticeImage[0].Sprite!.Key));
        Assert.True(b.BannerUp(0));
        Assert.False(b.Sound.IsPlaying);
    }

    [Fact]
    public void An_item_notice_of_a_warning_type_goes_on_the_plain_banner_with_the_warning_sound()
    {
        var b = new Bar();
        b.Notice.ShowNotice(NoticeType.NullEvent, SpriteType.Grenade);
        // ShowNotice usually fills the item banner, but a warning type sends it to the plain one,
        // so the item text must still be empty. The picture is the warning's and not the
        // grenade's.
        Assert.Equal(("Grenade !", "", "warning"), (b.Plain, b.Item, b.Notice.noticeImage[0].Sprite!.Key));
        Assert.Equal(("warning", 1f), (b.Sound.Clip!.Name, b.Sound.Volume));
    }

    [Fact]
    public void The_waves_go_on_two_seconds_after_an_unlock_notice_even_with_a_warning_in_between()
    {
        var b = new Bar();
        b.Notice.ShowNotice(NoticeType.Unklock, SpriteType.ShotGun);
        b.RunFor(1f);
        b.Notice.ShowExplicitNotice(NoticeType.NullEvent, "Low health!");
        // This brings the time to 1.9 s after the unlock notice, just short of the two seconds,
        // and the next 0.2 s passes them. Had the warning at 1 s restarted the wait, the flag
        // would come only at 3 s and the last check would fail.
        b.RunFor(0.9f);
        Assert.False(b.Spawn.unlockingDone);
        b.RunFor(0.2f);
        Assert.True(b.Spawn.unlockingDone);
    }

    [Fact]
    public void A_plain_warning_alone_never_lets_the_waves_go_on()
    {
        var b = new Bar();
        b.Notice.ShowExplicitNotice(NoticeType.NullEvent, "Low health!");
        b.Notice.ShowNotice(NoticeType.NullEvent, SpriteType.SimpleGun);
        // Three seconds is well past the two-second wait of an unlock notice, so a countdown
        // started by either warning would have ended by now.
        b.RunFor(3f);
        Assert.False(b.Spawn.unlockingDone);
    }
}
