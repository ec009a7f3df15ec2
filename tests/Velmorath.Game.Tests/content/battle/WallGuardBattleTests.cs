/*
 * Runs a level 2 battle without any player input until its end panel shows, and checks that the
 * comrades shot and killed but still lost.
 */
namespace Velmorath.Game.Tests.Battle;

/// <summary>The comrades on the wall at work in a real battle.</summary>
public sealed class WallGuardBattleTests
{
    [Fact]
    public void Left_alone_the_comrades_fire_and_fell_walkers_but_cannot_hold_the_wall_and_fall_with_it()
    {
        using var battle = PlayedBattle.Start(level: 2);
        var volleys = 0;

        Assert.True(battle.RunUntil(() =>
        {
            // Sampled while the battle runs and kept as a maximum, because the shots in flight at
            // the end say nothing about earlier ones.
            volleys = Math.Max(volleys, battle.Shots().Count);
            return battle.PanelShown;
        }, maxSeconds: 600), "The battle did not end.");

        battle.AssertPanel("LOSS");
        Assert.True(volleys > 0, "No comrade fired.");
        Assert.True(battle.Kills > 0, "No walker fell to the comrades' shots.");
        // Gives the comrades a second to reach their death state.
        battle.Run(1);
        Assert.All(battle.Find("AISoldier2DManager").Transform.Children, c => Assert.Equal("die", c.Object.Get<Velmorath.Engine.Animator>()!.GetCurrentState().Name));
    }
}
