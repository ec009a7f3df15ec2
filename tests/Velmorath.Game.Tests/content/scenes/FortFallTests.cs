/*
 * Plays a battle until its fort is destroyed and follows the flag's height frame by frame, to tell
 * a slide from a jump.
 */
using Velmorath.Game.Tests.Battle;

namespace Velmorath.Game.Tests.Scenes;

/// <summary>The fall of each battle type's fort, as its own art shows it.</summary>
public sealed class FortFallTests
{
    [Theory]
    [InlineData(InterLevelManager.LevelType.BorderLevel, 2)]
    [InlineData(InterLevelManager.LevelType.FortLevel, 1)]
    public void When_the_fort_falls_its_flag_slides_down_its_pole_from_where_it_flew(InterLevelManager.LevelType type, int level)
    {
        using var battle = PlayedBattle.StartOf(type, level);
        var flag = battle.Find("Flag");
        battle.Run(0.5);
        var flying = flag.Transform.Position;

        battle.Fort.TakeDamage(battle.Fort.HitPointsRemaining);
        // Starting from the flying height makes a jump in the very first frame count too. With
        // every step under 0.1 and a total drop over 1, the slide must spread over more than ten
        // frames.
        var last = flying.Y;
        var biggestStep = 0f;
        battle.Run(2, () =>
        {
            biggestStep = MathF.Max(biggestStep, MathF.Abs(flag.Transform.Position.Y - last));
            last = flag.Transform.Position.Y;
        });

        Assert.True(biggestStep < 0.1f, $"The flag moved {biggestStep:0.00} in one frame.");
        Assert.True(last < flying.Y - 1f, $"The flag came down only from {flying.Y:0.00} to {last:0.00}.");
    }
}
