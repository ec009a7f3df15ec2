/*
 * Covers when an overlap raises a trigger entry and who receives it. An entry comes once per
 * overlap, on both objects, if at least one collider is a trigger. It can come again only after
 * the pair has been dropped, by moving apart or by switching the collider or object off. The tests
 * tick the runtime and read the lists of the probes, and the last one destroys objects from inside
 * the callback while a step is running.
 */
namespace Velmorath.Engine.Tests.PhysicsTests;

public class TriggerEntryTests
{
    private const float Frame = 0.02f;

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 1)]
    [InlineData(false, false, 0)]
    public void An_overlap_that_lasts_is_entered_once_on_both_sides_when_a_trigger_takes_part(bool aTrigger, bool bTrigger, int expected)
    {
        var rt = Boxes.NewRuntime();
        var a = Boxes.Add(rt, "A", Vec3.Zero, Vec3.One, aTrigger);
        // Centres 0.6 apart with half sizes of 0.5 leave an overlap of 0.4.
        var b = Boxes.Add(rt, "B", new Vec3(0.6f, 0f, 0f), Vec3.One, bTrigger);

        // The overlap lasts through ten ticks, so an entry raised on each step would give 10
        // instead of 1.
        for (var i = 0; i < 10; i++) rt.Tick(Frame);

        Assert.Equal(expected, a.Entered().Count);
        Assert.Equal(expected, b.Entered().Count);
        if (expected == 0) return;
        // Each side is handed the other's collider, not its own.
        Assert.Same(b.Box(), a.Entered()[0]);
        Assert.Same(a.Box(), b.Entered()[0]);
    }

    public enum Separation { MoveAway, DisableCollider, DeactivateObject }

    [Theory]
    [InlineData(Separation.MoveAway)]
    [InlineData(Separation.DisableCollider)]
    [InlineData(Separation.DeactivateObject)]
    public void After_the_pair_separates_a_new_overlap_is_entered_again(Separation how)
    {
        var rt = Boxes.NewRuntime();
        var trigger = Boxes.Add(rt, "Trigger", Vec3.Zero, Vec3.One, trigger: true);
        var other = Boxes.Add(rt, "Other", new Vec3(0.5f, 0f, 0f), Vec3.One);
        rt.Tick(Frame);
        Assert.Single(trigger.Entered());

        Apart(other, how, apart: true);
        rt.Tick(Frame);
        // The second tick while apart shows that staying separated adds nothing, and the one after
        // the return shows that the new entry is not repeated.
        rt.Tick(Frame);
        Apart(other, how, apart: false);
        rt.Tick(Frame);
        rt.Tick(Frame);

        Assert.Equal(2, trigger.Entered().Count);
        Assert.Equal(2, other.Entered().Count);
    }

    /// <summary>
    /// Separates the pair or undoes the same separation. For a move, x 5 is clear of the unit box
    /// at the origin and x 0.5 restores the starting overlap.
    /// </summary>
    private static void Apart(SceneObject o, Separation how, bool apart)
    {
        switch (how)
        {
            case Separation.MoveAway: o.Transform.Position = new Vec3(apart ? 5f : 0.5f, 0f, 0f); break;
            case Separation.DisableCollider: o.Box().Enabled = !apart; break;
            case Separation.DeactivateObject: o.SetActive(!apart); break;
        }
    }

    [Fact]
    public void A_collider_switched_off_and_on_between_two_steps_still_drops_its_pair()
    {
        var rt = Boxes.NewRuntime();
        var trigger = Boxes.Add(rt, "Trigger", Vec3.Zero, Vec3.One, trigger: true);
        var other = Boxes.Add(rt, "Other", new Vec3(0.5f, 0f, 0f), Vec3.One);
        rt.Tick(Frame);

        // No step sees the collider switched off, so comparing the overlaps of two steps would
        // find no change. The switch itself has to forget the pair.
        other.Box().Enabled = false;
        other.Box().Enabled = true;
        rt.Tick(Frame);

        Assert.Equal(2, trigger.Entered().Count);
    }

    [Fact]
    public void A_resized_box_enters_when_it_grows_into_the_other()
    {
        var rt = Boxes.NewRuntime();
        var trigger = Boxes.Add(rt, "Trigger", Vec3.Zero, Vec3.One, trigger: true);
        Boxes.Add(rt, "Other", new Vec3(2f, 0f, 0f), Vec3.One);
        rt.Tick(Frame);
        Assert.Empty(trigger.Entered());

        // The other box begins at x 1.5. Half of 3.2 reaches 1.6, so growing alone closes the gap
        // and no transform changes.
        trigger.Box().Size = new Vec3(3.2f, 1f, 1f);
        rt.Tick(Frame);

        Assert.Single(trigger.Entered());
    }

    [Fact]
    public void Colliders_of_one_object_do_not_enter_each_other()
    {
        var rt = Boxes.NewRuntime();
        var o = Boxes.Add(rt, "Body", Vec3.Zero, Vec3.One);
        // The larger trigger encloses the object's first box, so the pair overlaps and is left out
        // only because both belong to one object.
        o.Add(new BoxCollider { Size = new Vec3(2f, 2f, 2f), IsTrigger = true });

        rt.Tick(Frame);

        Assert.Empty(o.Entered());
    }

    [Fact]
    public void Only_enabled_behaviours_of_each_object_receive_the_entry()
    {
        var rt = Boxes.NewRuntime();
        var a = Boxes.Add(rt, "A", Vec3.Zero, Vec3.One, trigger: true);
        // The disabled probe sits beside an enabled one on the same object, so entries are
        // filtered per behaviour and not per object.
        var off = a.Add(new TriggerProbe { Enabled = false });
        var b = Boxes.Add(rt, "B", Vec3.Zero, Vec3.One);

        rt.Tick(Frame);

        Assert.Single(a.Entered());
        Assert.Empty(off.Entered);
        Assert.Single(b.Entered());
    }

    [Fact]
    public void A_callback_that_destroys_the_other_object_leaves_the_step_and_later_entries_intact()
    {
        var rt = Boxes.NewRuntime();
        var killer = rt.ActiveScene.Create("Killer");
        // The trigger spans x -2 to 2 and covers both boxes, which do not touch each other. Two
        // entries therefore fall in the same step.
        killer.Add(new BoxCollider { Size = new Vec3(4f, 1f, 1f), IsTrigger = true });
        var probe = killer.Add(new TriggerProbe { React = (self, other) => self.Destroy(other.Object) });
        var first = Boxes.Add(rt, "First", new Vec3(-1f, 0f, 0f), Vec3.One);
        var second = Boxes.Add(rt, "Second", new Vec3(1f, 0f, 0f), Vec3.One);
        // The lists are fetched now because the objects are gone after the tick.
        var firstEntered = first.Entered();
        var secondEntered = second.Entered();

        rt.Tick(Frame);

        Assert.Equal(2, probe.Entered.Count);
        // Both victims still get their own entry, although the killer's callback destroys them in
        // that step.
        Assert.Single(firstEntered);
        Assert.Single(secondEntered);
        Assert.False(first.Exists());
        Assert.False(second.Exists());

        // A new box in the same place must count as a new pair, and nothing left from the
        // destroyed ones may block it or be reported again. It is destroyed on entry too, so the
        // second tick adds nothing.
        var third = Boxes.Add(rt, "Third", Vec3.Zero, Vec3.One).Box();
        rt.Tick(Frame);
        rt.Tick(Frame);

        Assert.Equal(3, probe.Entered.Count);
        Assert.Same(third, probe.Entered[2]);
    }
}
