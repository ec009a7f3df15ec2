/*
 * Drives the UI with simulated input and checks which widget receives a press, click or drag. A
 * test builds a UiWorld, places canvases and widgets, and then either taps or goes step by step
 * with Press, Move and Release, running a Frame after each step so that the event system sees it.
 * Click counters, widget events and IsPressed show the outcome. Other tests question the event
 * system or a canvas directly about hit testing, cover and layout, and one calls Sample and
 * Dispatch itself to measure allocations.
 */
namespace Velmorath.Engine.Tests.UI;

public class EventSystemTests
{
    /// <summary>
    /// Left spans x 100 to 300 and Overlap x 200 to 400, both with y 100 to 200. They share the
    /// strip from x 200 to 300, and InBoth lies in its middle.
    /// </summary>
    private static readonly Rect Left = new(100, 100, 200, 100);
    private static readonly Rect Overlap = new(200, 100, 200, 100);
    private static readonly Vec2 InBoth = new(250, 150);

    /// <summary>
    /// Names the rule that decides which button is on top. In each layout A covers Left and B
    /// covers Overlap on the canvas, so one tap point serves them all.
    /// </summary>
    public enum Layout
    {
        /// <summary>Two siblings on one canvas: the later one is on top.</summary>
        Siblings,
        /// <summary>B is a child of A: children draw over their parent.</summary>
        Child,
        /// <summary>A's canvas is higher although created later.</summary>
        CanvasOrderFirst,
        /// <summary>Equal canvas orders: the canvas that came alive later is on top.</summary>
        CanvasTie,
    }

    [Theory]
    [InlineData(Layout.Siblings, "B")]
    [InlineData(Layout.Child, "B")]
    [InlineData(Layout.CanvasOrderFirst, "A")]
    [InlineData(Layout.CanvasTie, "B")]
    public void The_topmost_of_two_overlapping_buttons_gets_the_click(Layout layout, string winner)
    {
        var w = new UiWorld();
        UiWorld.Clicked a, b;
        switch (layout)
        {
            case Layout.Siblings:
            {
                var canvas = w.Canvas("C").Object;
                a = UiWorld.Button(canvas, "A", Left);
                b = UiWorld.Button(canvas, "B", Overlap);
                break;
            }
            // B's rect relative to A becomes (100, 0, 200, 100), which puts it at (200, 100) on
            // the canvas as in the other layouts.
            case Layout.Child:
            {
                var canvas = w.Canvas("C").Object;
                a = UiWorld.Button(canvas, "A", Left);
                // Child rects are laid out in the parent's rect: shift back by A's corner.
                b = UiWorld.Button(a.Button.Object, "B", Overlap with { X = Overlap.X - Left.X, Y = Overlap.Y - Left.Y });
                break;
            }
            case Layout.CanvasOrderFirst:
                b = UiWorld.Button(w.Canvas("Low", 0).Object, "B", Overlap);
                a = UiWorld.Button(w.Canvas("High", 5).Object, "A", Left);
                break;
            default:
                a = UiWorld.Button(w.Canvas("First").Object, "A", Left);
                b = UiWorld.Button(w.Canvas("Second").Object, "B", Overlap);
                break;
        }

        w.Tap(InBoth);

        // Both counts are compared, so a click that reached the loser as well would fail.
        Assert.Equal(winner == "A" ? (1, 0) : (0, 1), (a.Count, b.Count));
    }

    [Fact]
    public void Canvas_order_changes_take_effect_at_the_next_press()
    {
        var w = new UiWorld();
        var low = w.Canvas("Low", 0);
        var a = UiWorld.Button(low.Object, "A", Left);
        var b = UiWorld.Button(w.Canvas("High", 1).Object, "B", Overlap);

        w.Tap(InBoth);
        Assert.Equal((0, 1), (a.Count, b.Count));
        // Only the property changes between the taps; the event system has to pick up the new
        // order by itself.
        low.SortingOrder = 2;
        w.Tap(InBoth);

        Assert.Equal((1, 1), (a.Count, b.Count));
        // Canvases runs from bottom to top: High with order 1 now comes before Low with order 2.
        Assert.Equal(new[] { "High", "Low" }, w.Runtime.EventSystem.Canvases.Select(c => c.Object.Name));
    }

    [Theory]
    // A non-interactable button with a raycast image still covers the button below; without an image it is not there for presses.
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_non_interactable_button_takes_no_click(bool withImage, int clicksBelow)
    {
        var w = new UiWorld();
        var canvas = w.Canvas("C").Object;
        var below = UiWorld.Button(canvas, "Below", Left);
        var dead = UiWorld.Button(canvas, "Dead", Overlap, withImage);
        dead.Button.Interactable = false;

        // Press and release are separate frames here, because IsPressed has to be read while the
        // finger is still down.
        w.Input.Press(InBoth);
        w.Frame();
        Assert.False(dead.Button.IsPressed);
        w.Input.Release();
        w.Frame();

        Assert.Equal(0, dead.Count);
        Assert.Equal(clicksBelow, below.Count);
    }

    /// <summary>
    /// The ways in which a widget can take no press: Interactable switched off, or the component
    /// itself disabled, tried on both a button and a toggle.
    /// </summary>
    public enum Refusal
    {
        NotInteractable,
        Disabled,
        DisabledToggle,
    }

    [Theory]
    [InlineData(Refusal.NotInteractable, false)]
    [InlineData(Refusal.Disabled, false)]
    [InlineData(Refusal.DisabledToggle, false)]
    [InlineData(Refusal.NotInteractable, true)]
    [InlineData(Refusal.Disabled, true)]
    [InlineData(Refusal.DisabledToggle, true)]
    public void A_press_on_a_widget_that_takes_none_is_refused_once_by_pointer_and_by_Click(Refusal kind, bool byClick)
    {
        var w = new UiWorld();
        var canvas = w.Canvas("C").Object;
        var below = UiWorld.Button(canvas, "Below", Left);
        var obj = UiWorld.Widget(canvas, "Dead", Overlap);
        // The image makes the widget a target for the pointer; without one a tap would pass
        // through and refuse nothing.
        obj.Add(new Image());
        Selectable dead = kind == Refusal.DisabledToggle ? obj.Add(new Toggle()) : obj.Add(new Button());
        if (kind == Refusal.NotInteractable) dead.Interactable = false;
        else dead.Enabled = false;
        var refused = 0;
        dead.OnPressRefused += () => refused++;

        // A tap finds the widget by its position, while Click calls it directly. Either route must
        // raise OnPressRefused exactly once.
        if (!byClick) w.Tap(InBoth);
        else if (dead is Toggle toggle) toggle.Click();
        else ((Button)dead).Click();

        Assert.Equal(1, refused);
        // A refused press is used up and does not fall through to the working button underneath.
        Assert.Equal(0, below.Count);
        // The pattern matches only a toggle that is on, so this checks that the refused press did
        // not flip it; for a button it holds anyway.
        Assert.False(dead is Toggle { IsOn: true });
        // A widget that takes no press is not reported, and neither is the one it covers.
        Assert.Null(w.Runtime.EventSystem.WidgetAt(InBoth));
    }

    [Theory]
    // A taken press is no refusal; a pointer press on a widget with no image passes through it, though a
    // Click still reaches it; a hidden widget refuses nothing.
    [InlineData("interactable", 0, 0)]
    [InlineData("no image", 0, 1)]
    [InlineData("hidden", 0, 0)]
    public void Only_a_press_that_reaches_a_shown_widget_taking_none_is_refused(string row, int refusedByTap, int refusedByClick)
    {
        var w = new UiWorld();
        var dead = UiWorld.Button(w.Canvas("C").Object, "Dead", Left, image: row != "no image");
        if (row != "interactable") dead.Button.Interactable = false;
        if (row == "hidden") dead.Button.Object.SetActive(false);
        var refused = 0;
        dead.Button.OnPressRefused += () => refused++;

        w.Tap(new Vec2(150, 150));
        Assert.Equal(refusedByTap, refused);
        dead.Button.Click();

        // The counter is never reset between tap and Click, so the sums are compared. For "no
        // image" the tap adds 0 and Click adds 1, giving 1.
        Assert.Equal(refusedByTap + refusedByClick, refused);
        // The interactable button is clicked once by the tap and once by Click.
        Assert.Equal(row == "interactable" ? 2 : 0, dead.Count);
    }

    [Fact]
    public void A_disabled_graphic_shows_exactly_while_its_widget_is_not_interactable()
    {
        var w = new UiWorld();
        var button = UiWorld.Button(w.Canvas("C").Object, "Next", Left).Button;
        var face = button.Object.AddChild("Locked");
        button.Interactable = false;

        // The button is already non-interactable at this point, so assigning the graphic must
        // itself bring it into the right state; no later change of Interactable does that.
        button.DisabledGraphic = face;
        Assert.True(face.ActiveSelf);
        button.Interactable = true;
        Assert.False(face.ActiveSelf);
        button.Interactable = false;
        Assert.True(face.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_raycast_image_blocks_what_lies_below(bool raycastTarget, int clicksBelow)
    {
        var w = new UiWorld();
        var canvas = w.Canvas("C").Object;
        var below = UiWorld.Button(canvas, "Below", Left);
        // The panel is a later sibling and so lies on top. It has no widget of its own:
        // RaycastTarget alone decides whether it swallows the press.
        UiWorld.Widget(canvas, "Panel", Overlap).Add(new Image { RaycastTarget = raycastTarget });

        w.Tap(InBoth);

        Assert.Equal(clicksBelow, below.Count);
    }

    [Fact]
    public void A_press_on_a_buttons_own_image_child_clicks_the_button()
    {
        var w = new UiWorld();
        var button = UiWorld.Button(w.Canvas("C").Object, "Button", Left);
        // The icon covers (110, 110) to (160, 160) on the canvas, so the tap lands on it. It is no
        // button itself, and the press has to go up to its parent.
        UiWorld.Widget(button.Button.Object, "Icon", new Rect(10, 10, 50, 50)).Add(new Image());

        w.Tap(new Vec2(130, 130));

        Assert.Equal(1, button.Count);
    }

    [Fact]
    public void A_click_needs_press_and_release_over_the_same_button()
    {
        var w = new UiWorld();
        var canvas = w.Canvas("C").Object;
        var a = UiWorld.Button(canvas, "A", new Rect(0, 0, 100, 100));
        var b = UiWorld.Button(canvas, "B", new Rect(200, 0, 100, 100));
        var onA = new Vec2(50, 50);
        var onB = new Vec2(250, 50);
        var nowhere = new Vec2(600, 600);

        // Pressed on A, released on B: nobody clicks.
        w.Input.Press(onA);
        w.Frame();
        Assert.True(a.Button.IsPressed);
        w.Input.Move(onB);
        w.Frame();
        // Leaving A ends its pressed look at once, and B does not take over a press that began
        // elsewhere.
        Assert.False(a.Button.IsPressed);
        Assert.False(b.Button.IsPressed);
        w.Input.Release();
        w.Frame();
        Assert.Equal((0, 0), (a.Count, b.Count));

        // Pressed elsewhere, released on A: no click.
        w.Input.Press(nowhere);
        w.Frame();
        w.Input.Move(onA);
        w.Frame();
        // A press belongs to the place where it started, so moving it onto A later does not press
        // A.
        Assert.False(a.Button.IsPressed);
        w.Input.Release();
        w.Frame();
        Assert.Equal(0, a.Count);

        // Pressed on A, wandered off and back, released on A: one click, on release only.
        w.Input.Press(onA);
        w.Frame();
        w.Input.Move(nowhere);
        w.Frame();
        w.Input.Move(onA);
        w.Frame();
        // A is still the widget that took this press, so it looks pressed again as soon as the
        // pointer returns.
        Assert.True(a.Button.IsPressed);
        Assert.Equal(0, a.Count);
        w.Input.Release();
        w.Frame();
        Assert.Equal(1, a.Count);
        Assert.False(a.Button.IsPressed);
    }

    [Fact]
    public void Fire1_at_the_pointer_clicks_when_no_finger_is_down()
    {
        var w = new UiWorld();
        var a = UiWorld.Button(w.Canvas("C").Object, "A", Left);

        w.Click(new Vec2(150, 150));
        // This second click misses the button, so a count of 1 also shows that position matters
        // for Fire1.
        w.Click(new Vec2(900, 600));

        Assert.Equal(1, a.Count);
    }

    [Fact]
    public void A_button_made_non_interactable_while_held_gives_no_click()
    {
        var w = new UiWorld();
        var a = UiWorld.Button(w.Canvas("C").Object, "A", Left);

        w.Input.Press(new Vec2(150, 150));
        w.Frame();
        a.Button.Interactable = false;
        // The event system needs this frame to see the button switched off and drop the press.
        w.Frame();
        Assert.False(a.Button.IsPressed);
        // Interactable is back on before the release, so a check made only at release time would
        // wrongly give a click.
        a.Button.Interactable = true;
        w.Input.Release();
        w.Frame();

        Assert.Equal(0, a.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_inactive_or_disabled_canvas_takes_no_press(bool disableComponentOnly)
    {
        var w = new UiWorld();
        // Order 10 would put this canvas on top if it were live, so the click can reach Below only
        // when the whole canvas is skipped.
        var top = w.Canvas("Top", 10);
        var hidden = UiWorld.Button(top.Object, "Hidden", Left);
        var below = UiWorld.Button(w.Canvas("Below").Object, "Below", Left);
        if (disableComponentOnly) top.Enabled = false;
        else top.Object.SetActive(false);

        w.Tap(new Vec2(150, 150));

        Assert.Equal((0, 1), (hidden.Count, below.Count));
    }

    [Fact]
    public void Inactive_widgets_take_no_press()
    {
        var w = new UiWorld();
        var canvas = w.Canvas("C").Object;
        var below = UiWorld.Button(canvas, "Below", Left);
        var group = canvas.AddChild("Group");
        var hidden = UiWorld.Button(group, "Hidden", Left);
        // Only the parent is switched off. The button's own flag stays untouched, so hit testing
        // has to respect inactive ancestors.
        group.SetActive(false);

        w.Tap(new Vec2(150, 150));

        Assert.Equal((1, 0), (below.Count, hidden.Count));
    }

    [Fact]
    public void A_toggle_group_keeps_exactly_one_on()
    {
        var w = new UiWorld();
        var canvas = w.Canvas("C").Object;
        // Toggles join through their Group property, not by being children of the group's object.
        var group = canvas.Add(new ToggleGroup());
        var toggles = new Toggle[3];
        for (var i = 0; i < 3; i++)
        {
            // The toggles start at x 0, 200 and 400 and are 100 wide, so taps at x 250 and 450 hit
            // the second and the third.
            var o = UiWorld.Widget(canvas, $"T{i}", new Rect(i * 200, 0, 100, 100));
            o.Add(new Image());
            toggles[i] = o.Add(new Toggle { Group = group });
        }
        toggles[0].SetIsOnWithoutNotify(true);
        bool[] States() => toggles.Select(t => t.IsOn).ToArray();

        w.Tap(new Vec2(250, 50));
        Assert.Equal(new[] { false, true, false }, States());

        // Tapping the one that is on leaves it on.
        w.Tap(new Vec2(250, 50));
        Assert.Equal(new[] { false, true, false }, States());

        w.Tap(new Vec2(450, 50));
        Assert.Equal(new[] { false, false, true }, States());
        Assert.Same(toggles[2], group.ActiveToggle);

        // With this on, tapping the active toggle turns it off and the group may end up with none
        // on.
        group.AllowSwitchOff = true;
        w.Tap(new Vec2(450, 50));
        Assert.Equal(new[] { false, false, false }, States());
    }

    [Fact]
    public void A_toggle_without_a_group_flips_on_each_click()
    {
        var w = new UiWorld();
        var o = UiWorld.Widget(w.Canvas("C").Object, "T", Left);
        o.Add(new Image());
        var toggle = o.Add(new Toggle());
        var seen = new List<bool>();
        toggle.OnValueChanged += seen.Add;

        w.Tap(new Vec2(150, 150));
        w.Tap(new Vec2(150, 150));

        Assert.Equal(new[] { true, false }, seen);
    }

    [Fact]
    public void A_slider_follows_the_press_and_drag_across_its_rect_clamps_outside_and_tells_when_let_go()
    {
        var w = new UiWorld();
        // The slider spans x 100 to 500 for values 0 to 10, so a press at x 200 gives (200 - 100)
        // / 400 * 10 = 2.5.
        var o = UiWorld.Widget(w.Canvas("C").Object, "S", new Rect(100, 100, 400, 40));
        var fill = UiWorld.Widget(o, "Fill", new Rect(0, 0, 400, 40)).Add(new Image { FillMethod = FillMethod.Horizontal });
        var slider = o.Add(new Slider { MinValue = 0, MaxValue = 10, Fill = fill });
        var seen = new List<float>();
        slider.OnValueChanged += seen.Add;
        var releasedAt = new List<float>();
        slider.OnReleased += () => releasedAt.Add(slider.Value);

        w.Input.Press(new Vec2(200, 120));
        w.Frame();
        Assert.Equal(2.5f, slider.Value, 4);
        // Now y is well below the slider, but a drag that began on it is still followed by x
        // alone: 300 / 400 gives 7.5, and the fill shows 0.75.
        w.Input.Move(new Vec2(400, 300));
        w.Frame();
        Assert.Equal(7.5f, slider.Value, 4);
        Assert.Equal(0.75f, fill.FillAmount, 4);
        w.Input.Move(new Vec2(900, 120));
        w.Frame();
        Assert.Equal(10f, slider.Value);
        w.Input.Move(new Vec2(-50, 120));
        w.Frame();
        Assert.Equal(0f, slider.Value);
        // Reaching either end or leaving the rect is not letting go; only the release raises
        // OnReleased.
        Assert.Empty(releasedAt);
        w.Input.Release();
        w.Frame();
        Assert.Equal(new[] { 0f }, releasedAt);
        // Moving after the release changes nothing.
        w.Input.Press(new Vec2(900, 600));
        w.Frame();
        // This press began off the slider. If the drag were followed, x 300 would set the value to
        // 5.
        w.Input.Move(new Vec2(300, 120));
        w.Frame();

        Assert.Equal(0f, slider.Value);
        // One entry for each change of value, and none for the release or the second press.
        Assert.Equal(new[] { 2.5f, 7.5f, 10f, 0f }, seen);
        Assert.Single(releasedAt);
    }

    [Theory]
    // screen, expected scale, expected offset: letterbox top and bottom, pillarbox left and right, plain scales.
    [InlineData(1280, 720, 1f, 0f, 0f)]
    [InlineData(1920, 1080, 1.5f, 0f, 0f)]
    [InlineData(1000, 1000, 0.78125f, 0f, 218.75f)]
    [InlineData(2000, 720, 1f, 360f, 0f)]
    public void A_canvas_fits_the_screen_uniformly_and_centred_for_drawing_and_presses(
        float screenW, float screenH, float scale, float offsetX, float offsetY)
    {
        var w = new UiWorld(screenW, screenH);
        var canvas = w.Canvas("C");
        var widgetRect = new Rect(1000, 500, 200, 100);
        var a = UiWorld.Button(canvas.Object, "A", widgetRect);
        w.Frame();

        // The scale is the smaller of width / 1280 and height / 720, and the offset halves what is
        // left over. For 1000 by 1000 that is 0.78125; the canvas is then 562.5 high, and half of
        // the remaining 437.5 is 218.75.
        var fit = canvas.FitTo(new Vec2(screenW, screenH));
        Assert.Equal(scale, fit.Scale, 5);
        Assert.Equal(new Vec2(offsetX, offsetY), fit.Offset);

        var onScreen = canvas.CanvasToScreen(widgetRect);
        Assert.Equal(new Rect(1000 * scale + offsetX, 500 * scale + offsetY, 200 * scale, 100 * scale), onScreen);
        // Mapping the centre back must undo both scale and offset, otherwise presses and drawing
        // would drift apart.
        Assert.Equal(widgetRect.Center, canvas.ScreenToCanvas(onScreen.Center));

        // Just inside the widget's corner on screen clicks; just outside does not.
        var inside = new Vec2(onScreen.X + 1, onScreen.Y + 1);
        var outside = new Vec2(onScreen.X - 1, onScreen.Y - 1);
        Assert.Same(a.Button, w.Runtime.EventSystem.WidgetAt(inside));
        Assert.Null(w.Runtime.EventSystem.WidgetAt(outside));
        w.Tap(inside);
        w.Tap(outside);
        Assert.Equal(1, a.Count);
    }

    [Fact]
    public void Rects_anchor_in_their_parent_through_plain_grouping_objects()
    {
        var w = new UiWorld();
        var canvas = w.Canvas("C").Object;
        var panel = UiWorld.Widget(canvas, "Panel", new Rect(100, 100, 400, 200));
        // The group has no RectTransform, so Corner must be laid out in the panel's rect as if the
        // group were not there.
        var group = panel.AddChild("Group");
        var corner = group.AddChild("Corner").Add(new RectTransform
        {
            AnchorMin = new Vec2(1, 1),
            AnchorMax = new Vec2(1, 1),
            Pivot = new Vec2(1, 1),
            SizeDelta = new Vec2(50, 20),
        });
        var stretch = panel.AddChild("Stretch").Add(new RectTransform
        {
            AnchorMin = Vec2.Zero,
            AnchorMax = Vec2.One,
            SizeDelta = new Vec2(-20, -20),
        });

        // Panel's far corner is (500, 300), and a pivot of (1, 1) puts Corner's own far corner
        // there: 500 - 50 and 300 - 20 give (450, 280).
        Assert.Equal(new Rect(450, 280, 50, 20), corner.GetCanvasRect());
        // Stretched anchors take the panel's 400 by 200 and add the size delta of -20, giving 380
        // by 180 with a margin of 10 on each side.
        Assert.Equal(new Rect(110, 110, 380, 180), stretch.GetCanvasRect());
    }

    [Fact]
    public void Dispatching_allocates_nothing_in_steady_state()
    {
        var w = new UiWorld();
        var canvas = w.Canvas("C").Object;
        for (var i = 0; i < 20; i++) UiWorld.Button(canvas, $"B{i}", new Rect(i * 60, 0, 50, 50));
        var slider = UiWorld.Widget(canvas, "S", new Rect(0, 300, 400, 40)).Add(new Slider());
        var rt = w.Runtime;

        // Calls Sample and then Dispatch itself instead of running a frame, so only input and
        // dispatch are measured. Dispatch works on what the last Sample took in, so the order
        // matters.
        void Cycle()
        {
            for (var i = 0; i < 20; i++)
            {
                w.Input.Press(new Vec2(i * 60 + 25, 25));
                rt.Input.Sample();
                rt.EventSystem.Dispatch();
                w.Input.Move(new Vec2(i * 60 + 30, 25));
                rt.Input.Sample();
                rt.EventSystem.Dispatch();
                w.Input.Release();
                rt.Input.Sample();
                rt.EventSystem.Dispatch();
                // One more round with nothing down covers the idle frame after a release.
                rt.Input.Sample();
                rt.EventSystem.Dispatch();
            }
            w.Input.Press(new Vec2(100, 320));
            w.Input.Fire1 = true;
            for (var x = 0; x < 400; x += 40)
            {
                w.Input.Move(new Vec2(x, 320));
                rt.Input.Sample();
                rt.EventSystem.Dispatch();
            }
            w.Input.Release();
            w.Input.Fire1 = false;
            rt.Input.Sample();
            rt.EventSystem.Dispatch();
        }

        // The first cycle is a warm-up: one-time costs such as growing buffers and first calls
        // fall outside the measurement.
        Cycle();
        // The counter covers this thread only, so other tests running in parallel do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Cycle();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The last move is to x 360 of 400, so 0.9 proves that the drags really reached the slider
        // and the zero was not measured on idle work.
        Assert.Equal(0.9f, slider.NormalizedValue, 3);
    }

    [Theory]
    // what lies over the button's middle, whether it can be pressed → uncovered
    [InlineData("nothing", true, true)]
    [InlineData("nothing", false, true)]
    [InlineData("a blocking picture", true, false)]
    [InlineData("a picture that lets presses through", true, true)]
    [InlineData("hidden", true, false)]
    public void A_widget_is_uncovered_when_a_press_on_its_middle_lands_on_it(string over, bool interactable, bool uncovered)
    {
        var w = new UiWorld();
        var canvas = w.Canvas("C").Object;
        var button = UiWorld.Button(canvas, "A", Left).Button;
        // Being uncovered depends on what lies above, not on whether the button accepts presses,
        // so the "nothing" row expects true either way.
        button.Interactable = interactable;
        if (over.Contains("picture"))
            UiWorld.Widget(canvas, "Veil", new Rect(0, 0, 1280, 720)).Add(new Image { RaycastTarget = over.Contains("blocking") });
        // A hidden button counts as covered even though nothing lies over it, since no press can
        // land on it.
        if (over == "hidden") button.Object.SetActive(false);
        w.Frame();

        Assert.Equal(uncovered, w.Runtime.EventSystem.IsUncovered(button));
    }
}
