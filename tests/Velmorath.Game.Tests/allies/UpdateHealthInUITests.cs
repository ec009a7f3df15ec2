/*
 * Checks the health bar component in its two uses: a small floating bar made from a template for
 * an enemy, and the fixed player and fort bars of a BattleScene. The nested Enemy builds a camera,
 * canvas and pool, draws the bar once and hides it, so a test begins with an unseen bar. Its Hit
 * method repeats the order a real hit uses: damage first, then enable, redraw and start the hide
 * timer. Fixed bars are driven by writing the pool's damage and calling UpdateHealth, with the
 * banner and animator flags as evidence.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Allies;

public class UpdateHealthInUITests
{
    private static readonly Color Red = new(1f, 0f, 0f);

    /// <summary>An enemy whose small bar is made under "Canvas" and follows it, seen by a camera of half-height 5 on a 1280 × 720 screen.</summary>
    private sealed class Enemy
    {
        public readonly Runtime Rt = GameWorld.New();
        public readonly SceneObject Body;
        public readonly Health Pool;
        public readonly UpdateHealthInUI Bar;

        public Enemy()
        {
            var scene = Rt.ActiveScene;
            Rt.AddNoticeBar();
            scene.Create("Canvas").Add(new Canvas());
            var camera = scene.Create("Camera");
            camera.Tag = "MainCamera";
            camera.Add(new Camera { OrthographicSize = 5f });
            var template = new Template("SmallBar", o =>
            {
                o.Add(new RectTransform { SizeDelta = new Vec2(60, 8) });
                // Child order matters: Fill is read back as child 1, so Back has to be added
                // before it.
                o.AddChild("Back").Add(new Image());
                o.AddChild("Fill").Add(new Image());
                o.AddChild("Text").Add(new Text());
            });
            Body = scene.Create("Walker");
            Pool = Body.Add(new Health { hitPoints = 10 });
            Bar = Body.Add(new UpdateHealthInUI { health = Pool, healthBarTemplate = template, updatePosition = true, worldReference = Body, yOffset = 40, HitColor = Red });
            // As the death sequence does when the character is created: drawn, then hidden until hit.
            Bar.UpdateHealth(false);
            Bar.DisableHealthBar();
            Rt.Tick(0.02f);
        }

        public SceneObject BarObject => Bar.healthBar!;

        public Image Fill => BarObject.GetChild(1).Get<Image>()!;

        /// <summary>The hit handling of the death sequence.</summary>
        public void Hit(float damage)
        {
            Pool.damageTaken += damage;
            // Hiding also disables the component, so it must be enabled again for a second hit;
            // the damage is added beforehand because UpdateHealth draws whatever the pool holds at
            // that moment.
            Bar.Enabled = true;
            Bar.UpdateHealth(false);
            Bar.DisableAfterHit();
        }

        public void RunFor(float seconds)
        {
            // The millisecond taken off absorbs rounding in the summed frame times, which could
            // otherwise let one extra 0.02 s frame run and blur the timing checks.
            var end = Rt.Time.Now + seconds - 0.001f;
            while (Rt.Time.Now < end) Rt.Tick(0.02f);
        }
    }

    [Fact]
    public void A_floating_bar_is_made_under_the_canvas_and_shows_only_after_a_hit()
    {
        var e = new Enemy();
        Assert.Equal("Canvas", e.BarObject.Parent!.Name);
        Assert.False(e.BarObject.ActiveSelf);
        e.Hit(2);
        Assert.True(e.BarObject.ActiveSelf);
        Assert.Equal(("8", 0.8f), (e.BarObject.FindChild("Text")!.Get<Text>()!.Value, e.Fill.FillAmount));
    }

    [Fact]
    public void A_floating_bar_hides_1_5_s_after_the_last_hit()
    {
        var e = new Enemy();
        e.Hit(1);
        e.RunFor(1f);
        e.Hit(1);
        // By now 2.4 s have passed since the first hit but 1.4 s since the second, so a bar still
        // showing proves that the second hit restarted the 1.5 s timer.
        e.RunFor(1.4f);
        Assert.True(e.BarObject.ActiveSelf);
        e.RunFor(0.2f);
        Assert.False(e.BarObject.ActiveSelf);
        Assert.False(e.Bar.Enabled);
    }

    /// <summary>
    /// Of 10 points, 6 damage leaves exactly 40 percent, which keeps the normal colour; 7 leaves 30
    /// percent and turns it.
    /// </summary>
    [Theory]
    [InlineData(6f, false)]
    [InlineData(7f, true)]
    public void A_floating_bar_turns_the_hit_colour_below_40_percent(float damage, bool hitColour)
    {
        var e = new Enemy();
        e.Hit(damage);
        Assert.Equal(hitColour, e.Fill.Color == Red);
    }

    [Fact]
    public void A_floating_bar_goes_for_good_when_its_pool_is_empty()
    {
        var e = new Enemy();
        // The reference is taken before the killing hit so that the destroyed object can still be
        // asked whether it exists.
        var bar = e.BarObject;
        e.Hit(10);
        e.Rt.Tick(0.02f);
        Assert.False(bar.Exists());
        Assert.False(e.Bar.Enabled);
    }

    /// <summary>
    /// A half-height of 5 on 720 pixels makes 72 pixels per unit. The point (4.444444, 2.5) is thus
    /// 320 right of and 180 above the centre (640, 360), and the 40 pixel offset brings it to (960,
    /// 580).
    /// </summary>
    [Theory]
    // world position: the bar's pivot on the 1280 × 720 canvas, 40 px above the character
    [InlineData(0f, 0f, 640f, 400f)]
    [InlineData(4.444444f, 2.5f, 960f, 580f)]
    public void A_floating_bar_stands_above_its_character(float x, float y, float canvasX, float canvasY)
    {
        var e = new Enemy();
        e.Body.Transform.Position = new Vec3(x, y, 0f);
        e.Hit(1);
        e.Rt.Tick(0.02f);
        var rect = e.BarObject.Get<RectTransform>()!.GetCanvasRect();
        Assert.Equal(canvasX, rect.X + rect.Width / 2, 2);
        Assert.Equal(canvasY, rect.Y + rect.Height / 2, 2);
    }

    /// <summary>
    /// Half of the fort's 20 is 10, and the limit itself does not warn: 10 left stays calm, 7.5
    /// left sets weak and raises the banner.
    /// </summary>
    [Theory]
    // fort damage of 20: remaining as shown, weak
    [InlineData(12.5f, "7.5", true)]
    [InlineData(10f, "10", false)]
    [InlineData(0f, "20", false)]
    public void A_fixed_bar_shows_what_is_left_and_warns_below_half(float damage, string text, bool weak)
    {
        var b = new BattleScene();
        b.FortPool.damageTaken = damage;
        b.FortBar.UpdateHealth(false);
        var animator = b.FortBar.healthBar!.Get<Animator>()!;
        Assert.Equal((text, weak), (b.FortBar.healthText.Value, animator.GetBool("weak")));
        Assert.Equal(weak ? "Low health!" : "", b.PlainBanner);
    }

    [Fact]
    public void A_fixed_bar_still_below_half_after_an_aid_warns_again()
    {
        var b = new BattleScene(stored: [("FortAid", 1), ("FortAidLevel", 1)]);
        b.RunFor(0.6f);
        // A pool of 40 with 9 left: the 10-point repair leaves 19 of 40, still below half.
        b.FortPool.hitPoints = 40;
        b.FortPool.damageTaken = 31;
        b.FortBar.UpdateHealth(false);
        b.RunFor(0.6f);
        // The first update, with 9 of 40 left, has already warned. Clearing the text means that
        // the banner found after the repair must come from a new warning.
        b.Notice.noticeText[0].Value = "";
        b.Health.boostFortHealth();
        Assert.Equal(21f, b.FortPool.damageTaken);
        Assert.Equal("Low health!", b.PlainBanner);
        Assert.True(b.FortBar.healthBar!.Get<Animator>()!.GetBool("weak"));
    }

    [Fact]
    public void A_fixed_bar_plays_its_update_for_half_a_second()
    {
        var b = new BattleScene();
        var animator = b.PlayerBar.healthBar!.Get<Animator>()!;
        b.PlayerBar.UpdateHealth(false);
        Assert.Equal((true, false), (animator.GetBool("update"), animator.GetBool("health")));
        // The wait runs just past the half second, so the flag must have been cleared by the
        // timer, as no other call is made in between.
        b.RunFor(0.52f);
        Assert.False(animator.GetBool("update"));
        b.PlayerBar.ResetHealth(8);
        Assert.True(animator.GetBool("health"));
    }
}
