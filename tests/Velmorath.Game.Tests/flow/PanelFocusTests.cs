/*
 * Drives PanelFocus with scripted keys and pointer moves on a real Runtime, then reads which
 * button has the focus, which were clicked and where the mark stands. Each test builds a Panel,
 * whose constructor opens it and runs a frame, so the opening focus can be read at once. Tap then
 * sends one key and runs one more frame, because input takes effect only as the runtime ticks.
 * Cover lays a second panel with its own PanelFocus on top, to test which of the two gets the
 * keys.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Flow;

public sealed class PanelFocusTests
{
    /// <summary>A shown panel of four buttons in a row, "A" to "D", with a mark; clicks are written down.</summary>
    private sealed class Panel
    {
        public readonly ScriptedInputSource Input = new();
        public readonly Runtime Rt;
        public readonly PanelFocus Focus;
        /// <summary>
        /// Holds button names in click order. The button of Cover writes here too, so a test can
        /// tell from this one list which panel took an Enter.
        /// </summary>
        public readonly List<string> Clicks = new();

        public Panel(params string[] off) : this(i => new Vec2(i * 200f, 0f), off)
        {
        }

        /// <param name="place">Where button i stands (its top-left corner) in the panel.</param>
        public Panel(Func<int, Vec2> place, params string[] off)
        {
            Rt = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true, Input = Input });
            var canvas = Rt.ActiveScene.Create("Canvas");
            canvas.Add(new Canvas());
            var panel = canvas.AddChild("Panel");
            panel.Add(new RectTransform { SizeDelta = new Vec2(800, 400) });
            // The panel stays hidden until its buttons, mark and PanelFocus are all in place. The
            // first tick below runs with it shut, and the second is its first open frame, the one
            // that settles the opening focus.
            panel.SetActive(false);
            var mark = panel.AddChild("Mark").Add(new RectTransform());
            var buttons = new List<Selectable>();
            foreach (var (name, i) in new[] { "A", "B", "C", "D" }.Select((n, i) => (n, i)))
            {
                var obj = panel.AddChild(name);
                // The pivot at the top-left corner makes AnchoredPosition that corner, as the
                // place function promises. At 180 by 80, buttons 200 apart across and 100 apart
                // down keep a gap of 20 and never overlap.
                obj.Add(new RectTransform { Pivot = new Vec2(0f, 1f), AnchoredPosition = place(i), SizeDelta = new Vec2(180f, 80f) });
                var button = obj.Add(new Button { Interactable = !off.Contains(name) });
                // The loop makes a fresh name for each pass, so each handler writes down its own
                // button.
                button.OnClick += () => Clicks.Add(name);
                buttons.Add(button);
            }
            // The order of this list is the focus order that Tab walks; here it is A to D.
            Focus = panel.Add(new PanelFocus { buttons = buttons, focusMark = mark, markOutset = new Vec2(20f, 10f) });
            Rt.Tick(0.02f);
            panel.SetActive(true);
            Rt.Tick(0.02f);
        }

        /// <summary>
        /// Null when no button has the focus, as when all four are off.
        /// </summary>
        public string? Focused => Focus.Focused?.Object.Name;

        /// <summary>A second panel over the whole canvas, later in tree order so on top, with one button "E" of its own.</summary>
        public SceneObject Cover()
        {
            var cover = Rt.ActiveScene.Find("Canvas")!.AddChild("Cover");
            cover.Add(new RectTransform { AnchorMin = Vec2.Zero, AnchorMax = Vec2.One, SizeDelta = Vec2.Zero });
            cover.Add(new Image());
            var obj = cover.AddChild("E");
            obj.Add(new RectTransform { SizeDelta = new Vec2(180f, 80f) });
            var button = obj.Add(new Button());
            button.OnClick += () => Clicks.Add("E");
            cover.Add(new PanelFocus { buttons = [button] });
            Rt.Tick(0.02f);
            return cover;
        }

        public void Tap(Key key)
        {
            // Press and release both come before the tick, so one frame sees the whole tap and no
            // key is still held at the next one.
            Input.PressKey(key);
            Input.ReleaseKey(key);
            Rt.Tick(0.02f);
        }
    }

    /// <summary>
    /// The walk wraps at both ends and skips buttons that are off. With A off the focus opens on B;
    /// Right goes to C, then D, then past A round to B, and Left goes back round to D. In a single
    /// row, Down and Up step forward and back in the focus order too.
    /// </summary>
    public static TheoryData<string[], string, string> Walks => new()
    {
        // Keys pressed in turn, then the focus after each: R/D/T = Right, Down, Tab; L/U = Left, Up.
        { [], "RRRR", "B C D A" },
        { [], "TDLU", "B C B A" },
        { [], "L", "D" },
        { ["A"], "RRRL", "C D B D" },
        { ["B", "C"], "RR", "D A" },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void The_first_button_that_can_be_pressed_has_the_focus_and_the_arrows_and_Tab_walk_the_others(string[] off, string keys, string expected)
    {
        var panel = new Panel(off);
        var first = panel.Focused;
        var seen = new List<string?>();
        foreach (var key in keys)
        {
            panel.Tap(key switch { 'R' => Key.RightArrow, 'D' => Key.DownArrow, 'T' => Key.Tab, 'L' => Key.LeftArrow, _ => Key.UpArrow });
            seen.Add(panel.Focused);
        }

        // Enough for every row of Walks, as none turns off both A and B.
        Assert.Equal(off.Contains("A") ? "B" : "A", first);
        Assert.Equal(expected, string.Join(" ", seen));
        Assert.Empty(panel.Clicks);
    }

    public static TheoryData<string, string> GridWalks => new()
    {
        // A B over C D, in that focus order: an arrow goes to the button that way on screen; Tab keeps the order.
        { "D", "C" },
        { "DR", "C D" },
        { "DRU", "C D B" },
        { "RDL", "B D C" },
        { "T", "B" },
        { "DT", "C D" },
    };

    [Theory]
    [MemberData(nameof(GridWalks))]
    public void On_a_grid_the_arrows_go_to_the_button_that_way_on_screen(string keys, string expected)
    {
        // Integer division puts buttons 0 and 1 in the upper row and 2 and 3 in the lower, since y
        // grows upwards: D, button 3, stands at (200, -100). So "RDL" goes A to B, down to D, left
        // to C, while "DT" goes down to C and then on to D, the next in order.
        var panel = new Panel(i => new Vec2(i % 2 * 200f, i / 2 * -100f));
        var seen = new List<string?>();
        foreach (var key in keys)
        {
            panel.Tap(key switch { 'R' => Key.RightArrow, 'D' => Key.DownArrow, 'T' => Key.Tab, 'L' => Key.LeftArrow, _ => Key.UpArrow });
            seen.Add(panel.Focused);
        }

        Assert.Equal(expected, string.Join(" ", seen));
    }

    [Fact]
    public void The_focus_follows_the_pointer_moving_over_a_button_but_not_one_resting_there_as_the_panel_opens()
    {
        var panel = new Panel();
        var c = panel.Rt.ActiveScene.Find("C")!.Get<RectTransform>()!;
        // The pointer is given in screen coordinates, so the rectangle of C is turned from canvas
        // to screen before its centre is taken.
        var overC = c.Canvas!.CanvasToScreen(c.GetCanvasRect()).Center;
        // Kept before the pointer moves, because Focused is read live and would show C after the
        // tick.
        var atOpening = panel.Focused;

        panel.Input.Pointer = overC;
        panel.Rt.Tick(0.02f);

        Assert.Equal(("A", "C"), (atOpening, panel.Focused));
    }

    [Fact]
    public void A_control_that_steers_takes_Left_and_Right_itself_and_Tab_still_walks_on()
    {
        var panel = new Panel();
        var steps = new List<string>();
        // Returning true uses the key up and the focus stays; false lets it walk. Right on A is
        // refused and moves to B, Right and Left on B are taken as +1 and -1, Tab moves to C
        // without asking, and Left on C is refused and goes back to B.
        panel.Focus.steer = (control, step) =>
        {
            if (control.Object.Name != "B") return false;
            steps.Add($"B{step:+0;-0}");
            return true;
        };
        var seen = new List<string?>();
        foreach (var key in new[] { Key.RightArrow, Key.RightArrow, Key.LeftArrow, Key.Tab, Key.LeftArrow })
        {
            panel.Tap(key);
            seen.Add(panel.Focused);
        }

        Assert.Equal("B B B C B", string.Join(" ", seen));
        Assert.Equal(["B+1", "B-1"], steps);
    }

    [Theory]
    [InlineData("C", new string[0], "C")]
    [InlineData("C", new[] { "C" }, "A")]
    [InlineData(null, new[] { "A" }, "B")]
    public void A_preferred_button_takes_the_focus_as_the_panel_opens_when_it_can_be_pressed(string? preferred, string[] off, string focused)
    {
        var panel = new Panel(off);
        panel.Focus.preferred = () => panel.Focus.buttons.Find(b => b.Object.Name == preferred);

        // The constructor has already opened the panel once without a preference, so it must be
        // shut and opened again for the new one to count. A null name finds no button, and the
        // focus then falls to the first that can be pressed.
        panel.Focus.Object.SetActive(false);
        panel.Focus.Object.SetActive(true);
        panel.Rt.Tick(0.02f);

        Assert.Equal(focused, panel.Focused);
    }

    [Theory]
    [InlineData(true, "E")]
    [InlineData(false, "B")]
    public void While_a_panel_covers_this_one_its_keys_move_nothing_here_and_its_mark_is_hidden(bool covered, string clicked)
    {
        var panel = new Panel();
        // Cover comes back shown, so true leaves it on top and Enter clicks E. False takes it
        // away, and Tab moves the focus here from A to B before Enter clicks it.
        panel.Cover().SetActive(covered);

        panel.Tap(Key.Tab);
        panel.Tap(Key.Enter);

        Assert.Equal(clicked, string.Join(" ", panel.Clicks));
        Assert.Equal(!covered, panel.Rt.ActiveScene.Find("Mark")!.ActiveSelf);
    }

    [Fact]
    public void Enter_clicks_the_focused_button_and_the_mark_stands_behind_it_grown_about_its_middle()
    {
        var panel = new Panel();
        panel.Tap(Key.RightArrow);
        panel.Tap(Key.Enter);

        Assert.Equal(["B"], panel.Clicks);
        var mark = panel.Focus.focusMark!;
        var button = panel.Rt.ActiveScene.Find("B")!.Get<RectTransform>()!.GetCanvasRect();
        Assert.True(mark.Object.ActiveSelf);
        // The outset of (20, 10) is the growth in all, half on each side: the 180 by 80 button
        // gets a mark of 200 by 90, shifted by 10 and 5.
        Assert.Equal(new Rect(button.X - 10f, button.Y - 5f, button.Width + 20f, button.Height + 10f), mark.GetCanvasRect());
    }

    [Fact]
    public void Enter_is_left_to_the_panel_on_top_and_comes_back_when_it_goes()
    {
        var panel = new Panel();
        var cover = panel.Cover();

        panel.Tap(Key.Enter);
        cover.SetActive(false);
        panel.Tap(Key.Enter);

        Assert.Equal(["E", "A"], panel.Clicks);
    }

    [Fact]
    public void A_focused_button_that_goes_off_hands_the_focus_to_the_first_that_can_be_pressed()
    {
        var panel = new Panel();
        panel.Tap(Key.RightArrow);
        // B goes off between two frames, so the tick that brings Enter must first move the focus
        // and then click. It goes to A, the first in order, not to the neighbour C.
        panel.Rt.ActiveScene.Find("B")!.Get<Button>()!.Interactable = false;
        panel.Tap(Key.Enter);

        Assert.Equal("A", panel.Focused);
        Assert.Equal(["A"], panel.Clicks);
    }

    [Fact]
    public void With_no_button_to_press_nothing_has_the_focus_and_no_mark_shows()
    {
        var panel = new Panel("A", "B", "C", "D");
        panel.Tap(Key.Tab);
        panel.Tap(Key.Enter);

        Assert.Null(panel.Focused);
        Assert.False(panel.Focus.focusMark!.Object.ActiveSelf);
        Assert.Empty(panel.Clicks);
    }
}
