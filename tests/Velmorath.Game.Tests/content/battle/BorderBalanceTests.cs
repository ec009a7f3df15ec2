using Velmorath.Engine;
using Xunit.Abstractions;

namespace Velmorath.Game.Tests.Battle;

/// <summary>
/// The border levels as a new player meets them: the first battle after the tutorial is won on a first try
/// by a hesitant player, and the difficulty climbs to a real fight at level 6. Each level is played headless
/// through the real scene over several seeds; its record is written to the test output.
/// </summary>
public sealed class BorderBalanceTests(ITestOutputHelper output)
{
    private const int Seeds = 8;

    /// <summary>Longer than any of these battles lasts.</summary>
    private const double MaxBattle = 600;

    [Theory]
    // level, seeds the hesitant player must win at least, and the band of the fort's share left on average
    [InlineData(2, 7, 0.75f, 1f)]
    [InlineData(3, 5, 0.25f, 1f)]
    [InlineData(4, 5, 0f, 1f)]
    [InlineData(5, 3, 0f, 1f)]
    [InlineData(6, 1, 0f, 0.5f)]
    public void A_hesitant_new_player_meets_a_climbing_fight(int level, int minWins, float minFortShare, float maxFortShare)
    {
        var records = Enumerable.Range(1, Seeds).Select(seed => Hesitant(level, seed)).ToList();
        var wins = records.Count(r => r.Won);
        var fortShare = records.Average(r => r.FortLeft / r.FortPool);
        output.WriteLine($"border level {level}: won {wins}/{Seeds}, fort left {records.Average(r => r.FortLeft):0.0} of {records[0].FortPool} on average, {records.Average(r => r.Duration):0} s on average");

        Assert.True(wins >= minWins, $"Won {wins} of {Seeds}.");
        Assert.InRange(fortShare, minFortShare, maxFortShare);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    public void A_player_who_does_nothing_loses(int level)
    {
        using var battle = PlayedBattle.Start(level);
        Assert.True(battle.RunUntil(() => battle.PanelShown, MaxBattle), "The battle did not end.");
        battle.AssertPanel("LOSS");
    }

    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    public void The_first_walkers_come_into_view_only_once_the_opening_line_has_gone(int level)
    {
        using var battle = PlayedBattle.Start(level);
        var shown = false;
        Assert.True(battle.RunUntil(() =>
        {
            var reading = battle.NoticesShown.Any(n => n.StartsWith($"Day {level}: "));
            shown |= reading;
            if (reading)
                Assert.All(battle.LivingWalkers, w => Assert.False(InView(battle, w), $"A walker is in view at {battle.Now:0.00} s, under the opening line."));
            return shown && !reading;
        }, maxSeconds: 5), "The opening line did not come and go.");
    }

    private static (bool Won, float FortLeft, float FortPool, double Duration) Hesitant(int level, int seed)
    {
        using var battle = PlayedBattle.Start(level, seed: seed);
        Assert.True(new HesitantPlayer(battle, seed).Play(MaxBattle), "The battle did not end.");
        return (battle.PanelText("FailPassText") == "VICTORY", battle.Fort.HitPointsRemaining, battle.Fort.hitPoints, battle.Now);
    }

    /// <summary>Whether any drawn part of <paramref name="walker"/> reaches into the camera's view.</summary>
    private static bool InView(PlayedBattle battle, SceneObject walker)
    {
        var view = battle.Camera.VisibleWorldRect;
        return walker.GetAllInChildren<SpriteRenderer>(includeInactive: false).Any(r => r.Sprite is { } sprite && LeftEdge(r, sprite) < view.X + view.Width);
    }

    /// <summary>The leftmost x of the quad the part is drawn as.</summary>
    private static float LeftEdge(SpriteRenderer part, Sprite sprite)
    {
        var drawn = SpriteAffine.Of(part);
        var (sin, cos) = MathF.SinCos(drawn.Rotation);
        var left = float.PositiveInfinity;
        foreach (var u in (ReadOnlySpan<float>)[0f, 1f])
            foreach (var v in (ReadOnlySpan<float>)[0f, 1f])
            {
                var x = (u - sprite.Pivot.X) * sprite.Size.X * drawn.ScaleX;
                var y = (v - sprite.Pivot.Y) * sprite.Size.Y * drawn.ScaleY;
                left = MathF.Min(left, part.Transform.Position.X + x * cos - y * sin);
            }
        return left;
    }
}
