/*
 * Plays whole battles through the keyboard or a pad stick and checks the reticle, the shots and
 * the pause panel. A test starts a battle, usually lets it run for a second, then holds keys for a
 * time in seconds and compares the pointer or the shots before and after. SteerTo brings the
 * reticle to a point by key presses, so the tests that use it also rely on the aiming keys
 * working. Each battle is disposed at the end of its test.
 */
using Velmorath.Engine;
using Velmorath.Game.Tests.Battle;
using static Velmorath.Game.Frame.InterLevelManager;

namespace Velmorath.Game.Tests.PlayerAndWeapons;

public sealed class KeyAimTests
{
    private static PlayedBattle Battle() => KeyboardPlayer.Start(LevelType.BorderLevel, 4, PlayedBattle.OpenedUpTo(4));

    /// <summary>
    /// Opposite keys held together cancel out, which the last row expects as no movement on either
    /// axis.
    /// </summary>
    public static TheoryData<Key[], int, int> Moves => new()
    {
        // keys held, and the way the reticle goes along x and y (screen y up)
        { [Key.RightArrow], 1, 0 },
        { [Key.LeftArrow], -1, 0 },
        { [Key.UpArrow], 0, 1 },
        { [Key.DownArrow], 0, -1 },
        { [Key.D], 1, 0 },
        { [Key.A], -1, 0 },
        { [Key.W], 0, 1 },
        { [Key.S], 0, -1 },
        { [Key.LeftArrow, Key.W], -1, 1 },
        { [Key.LeftArrow, Key.RightArrow], 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void In_a_battle_the_arrows_and_WASD_move_the_pointer_and_its_crosshair(Key[] keys, int x, int y)
    {
        using var b = Battle();
        b.Run(1);
        var before = b.Pointer();

        b.HoldKeys(0.3, keys);

        var moved = b.Pointer() - before;
        // Only the direction counts. Rounding to whole pixels first makes a drift of less than
        // half a pixel read as zero.
        Assert.Equal((x, y), (Math.Sign(MathF.Round(moved.X)), Math.Sign(MathF.Round(moved.Y))));
        Assert.True(b.Shown("Mark"), "No crosshair in the battle.");
        Assert.True(Vec2.Distance(b.OnScreen("Mark"), b.Pointer()) < 1f, $"The crosshair stands at {b.OnScreen("Mark")}, the pointer at {b.Pointer()}.");
    }

    public static TheoryData<float, float, float> Sticks => new()
    {
        // the stick's push, and how far the reticle goes for it against a full push right
        { 1f, 0f, 1f },
        { -1f, 0f, -1f },
        { 0.5f, 0f, 0.5f },
        { 0f, 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Sticks))]
    public void A_pad_stick_moves_the_reticle_its_way_as_far_as_it_is_pushed(float x, float y, float share)
    {
        using var b = Battle();
        b.Run(1);
        // The full push right is measured in the same battle and serves as the unit, so the shares
        // do not depend on the reticle's speed. Half a push must give 0.5 of it, and a full push
        // left gives -1.
        var full = HeldStick(b, new Vec2(1f, 0f));

        var moved = HeldStick(b, new Vec2(x, y));

        Assert.Equal(share, moved.X / full.X, 2);
        Assert.Equal(Math.Sign(y), Math.Sign(MathF.Round(moved.Y)));
    }

    /// <summary>How far a third of a second of the stick at <paramref name="push"/> takes the reticle.</summary>
    private static Vec2 HeldStick(PlayedBattle b, Vec2 push)
    {
        // The stick returns to zero and one more frame runs before the distance is read, so the
        // release has been taken in and the next hold does not carry on from this one.
        var before = b.Pointer();
        b.Devices.Stick = push;
        b.Run(0.3);
        b.Devices.Stick = Vec2.Zero;
        b.Run(PlayedBattle.Frame);
        return b.Pointer() - before;
    }

    [Fact]
    public void A_key_held_three_times_as_long_takes_the_reticle_more_than_three_times_as_far()
    {
        using var b = Battle();
        b.Run(1);
        // Starting far to the left leaves room for both holds, so the screen's edge does not cut
        // the longer one short.
        b.SteerTo(new Vec2(40f, 360f));

        var x = b.Pointer().X;
        b.HoldKeys(0.2, Key.RightArrow);
        var shortHold = b.Pointer().X - x;
        x = b.Pointer().X;
        b.HoldKeys(0.6, Key.RightArrow);
        var longHold = b.Pointer().X - x;

        // A steady speed would give a ratio of 3, so 4.5 asks for a clear gain in speed: after a
        // short hold of 10 px the long one must pass 45 px.
        Assert.True(longHold > shortHold * 4.5f, $"A fifth of a second took the reticle {shortHold} px, three fifths {longHold} px.");
    }

    [Theory]
    [InlineData(Key.F)]
    [InlineData(Key.LeftControl)]
    [InlineData(Key.RightControl)]
    public void The_fire_key_shoots_at_the_reticle(Key fire)
    {
        using var b = Battle();
        b.Run(1);
        // A point in the world is turned into a screen point to steer to. Afterwards the touch
        // position is projected the same way, so the two compare in pixels. The 20 px allowed
        // include the 12 px within which SteerTo stops.
        var aim = b.ScreenPointOf(new Vec3(2f, 0.5f, 0f));
        b.SteerTo(aim);

        b.HoldKeys(0.5, fire);

        Assert.NotEmpty(b.Shots());
        var hit = GameManager.Instance.InputController.ScreenTouchPosition;
        Assert.True(Vec2.Distance(b.ScreenPointOf(hit), aim) < 20f, $"The shots went to {b.ScreenPointOf(hit)}, not to the reticle at {aim}.");
    }

    [Fact]
    public void Aim_and_fire_follow_the_keys_chosen_and_the_letters_they_replaced_do_nothing()
    {
        using var b = Battle();
        b.Run(1);
        // The keys are changed while the battle is running, and the new choice has to count from
        // the next press.
        var chosen = Instance.PlayerSettings.Bindings;
        chosen.Bind(ControlAction.AimRight, Key.L);
        chosen.Bind(ControlAction.Fire, Key.K);

        var x = b.Pointer().X;
        b.HoldKeys(0.3, Key.D);
        var byD = b.Pointer().X - x;
        b.HoldKeys(0.3, Key.L);
        // Takes off what D moved, leaving the part that belongs to L.
        var byL = b.Pointer().X - x - byD;
        b.HoldKeys(0.5, Key.F);
        // Counted before K is pressed, so a shot by the replaced key cannot pass for one by the
        // new key.
        var shotsByF = b.Shots().Count;
        b.HoldKeys(0.5, Key.K);

        Assert.Equal((0f, 0), (byD, shotsByF));
        Assert.True(byL > 0f, "The key chosen for aiming right does not move the reticle.");
        Assert.NotEmpty(b.Shots());
    }

    [Fact]
    public void With_the_pause_panel_up_the_arrows_move_its_highlight_and_neither_aim_nor_fire_and_no_crosshair_shows()
    {
        using var b = Battle();
        b.Run(1);
        b.TapKey(Key.Escape);
        var focus = b.Find("PausePanel").GetInChildren<PanelFocus>(includeInactive: true)!;
        // Highlight, pointer and shots are noted once the panel is up, so the later differences
        // come from the two keys alone.
        var highlighted = focus.Focused;
        var pointer = b.Pointer();
        var shots = b.Shots().Count;

        b.HoldKeys(0.3, Key.DownArrow);
        b.HoldKeys(0.3, Key.F);

        Assert.Equal(pointer, b.Pointer());
        Assert.NotEqual(highlighted, focus.Focused);
        Assert.Equal(shots, b.Shots().Count);
        Assert.False(b.Shown("Mark"), "The crosshair shows over the pause panel.");
    }

    [Fact]
    public void The_keys_alone_take_a_player_through_the_training_to_border_day_2()
    {
        using var b = KeyboardPlayer.Start(LevelType.BorderLevel, 1);

        for (var lesson = 0; lesson < 2; lesson++)
        {
            // Enter is pressed in the first round only; the second goes straight on to wait for
            // its touch prompt.
            if (lesson == 0) b.ContinueWithEnter();
            Assert.True(b.RunUntil(() => b.Shown("TouchPanel"), 20), "The touch prompt never came.");
            b.SteerTo(b.OnScreen("Pointer"));
            b.HoldKeys(0.2, Key.F);
        }

        if (!b.RunUntil(() => b.SceneName == "BorderLevel", 20)) Assert.Fail($"The training never ended; the commander says \"{b.Line()}\".");
        // The stored level has moved on from 1 to 2 by the time the battle scene is up.
        Assert.Equal(2, b.Settings.GetInt("BorderLevel"));
    }
}
