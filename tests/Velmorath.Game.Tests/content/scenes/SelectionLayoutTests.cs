/*
 * Plays the level selection for sixty frames with a marked day and compares the whole sweep of its
 * tag with the whole sweep of its glow.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Scenes;

public sealed class SelectionLayoutTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void The_next_tag_stays_clear_of_the_marked_day_s_glow_as_it_swells(int day)
    {
        using var walk = new MenuWalk(("BorderLevel", day));
        walk.ChooseType("BorderPass");
        var holder = walk.Find($"Day{day}");
        var tag = holder.FindChild("NextTag")!.Get<RectTransform>()!;
        var glow = holder.FindChild("Glow")!.Get<RectTransform>()!;

        // Both extremes are gathered over the run and compared once, so the tag's lowest foot must
        // clear the glow's highest top even when they occur in different frames.
        var lowestTag = float.MaxValue;
        var highestGlow = float.MinValue;
        for (var frame = 0; frame < 60; frame++)
        {
            walk.Run(Battle.PlayedBattle.Frame);
            lowestTag = Math.Min(lowestTag, tag.GetCanvasRect().Y);
            highestGlow = Math.Max(highestGlow, glow.GetCanvasRect().YMax);
        }

        Assert.True(tag.Object.ActiveInHierarchy, "The marked day shows no tag.");
        Assert.True(lowestTag >= highestGlow, $"The tag's foot ({lowestTag}) comes down on the glow's top ({highestGlow}).");
    }
}
