using Velmorath.Content;
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Autoplay;

/// <summary>The built-in player's choices, fed small made-up screens: when it acts, at whom, how closely, and which keys it taps.</summary>
public sealed class AutoplayerTests
{
    private const float Frame = 1f / 60f;
    private static readonly Vec2 Screen = new(1280, 720);
    private static readonly HudReading Calm = new(1f, 1f, 0, default, default, default, default, default, false, false, false, false, false);
    private static readonly ButtonReading Stocked = new(true, 5);
    private static readonly ButtonReading Empty = new(true, 0);

    [Fact]
    public void It_first_touches_a_walker_some_time_after_the_walker_comes_into_view_and_not_at_once_every_time()
    {
        var firsts = Enumerable.Range(1, 40).Select(seed =>
            Watch(new Autoplayer(seed), Calm, 3f, Walker(0, 600)).First(m => m.Move.Finger is not null).Now).ToList();
        var earliest = Autoplayer.Reaction.Min + Autoplayer.Retarget.Min;
        var latest = Autoplayer.Reaction.Max + Autoplayer.Retarget.Max + Frame;
        Assert.All(firsts, at => Assert.InRange(at, earliest, latest));
        Assert.True(firsts.Max() - firsts.Min() > 0.1f, $"Every first touch came at about {firsts[0]:0.00} s.");
    }

    [Theory]
    // the foes on screen (id, kind, x, risen), and the id it aims at (-1: none)
    [InlineData("0 Walker 700, 1 Walker 250", 1)]
    [InlineData("0 Walker 1000, 1 Rifleman 400 risen", 0)]
    [InlineData("0 Rifleman 400 risen", 0)]
    [InlineData("0 Rifleman 400", -1)]
    [InlineData("0 Villager 250, 1 Assassin 800", 1)]
    [InlineData("0 Villager 250", -1)]
    [InlineData("0 Walker 1500", -1)]
    public void It_aims_at_the_walker_nearest_the_wall_then_a_risen_rifleman_and_never_at_a_villager(string foes, int target)
    {
        var seen = Foes(foes);
        var touches = Watch(new Autoplayer(7), Calm, 4f, seen).Where(m => m.Now > 2f && m.Move.Finger is not null).Select(m => m.Move.Finger!.Value).ToList();
        if (target < 0)
        {
            Assert.Empty(touches);
            return;
        }
        Assert.NotEmpty(touches);
        Assert.All(touches, t => Assert.Equal(target, seen.MinBy(f => Vec2.Distance(f.Point, t)).Id));
    }

    [Fact]
    public void Its_scatter_about_a_still_target_narrows_as_it_holds_on_it()
    {
        var early = new List<float>();
        var late = new List<float>();
        foreach (var seed in Enumerable.Range(1, 40))
        {
            var walker = Walker(0, 600);
            var moves = Watch(new Autoplayer(seed), Calm, 3f, walker);
            var from = moves.First(m => m.Move.Finger is not null).Now;
            foreach (var (now, move) in moves.Where(m => m.Move.Finger is not null))
                (now - from < 0.2f ? early : now - from > 1.5f ? late : null)?.Add(Vec2.DistanceSquared(move.Finger!.Value, walker.Point));
        }
        Assert.True(Math.Sqrt(early.Average()) > 2 * Math.Sqrt(late.Average()), $"Scatter {Math.Sqrt(early.Average()):0} px on picking the target, {Math.Sqrt(late.Average()):0} px held on.");
    }

    [Theory]
    // foes, the weapon selected, shotgun / double gun / grenade buttons (L locked, 0 open and empty, S open and stocked), and the first key tapped
    [InlineData("0 Walker 200, 1 Walker 450", 0, "S L L", Key.Alpha2)]
    [InlineData("0 Walker 200, 1 Walker 450", 0, "S S L", Key.Alpha3)]
    [InlineData("0 Walker 200, 1 Walker 450", 0, "0 L L", null)]
    [InlineData("0 Walker 200, 1 Walker 900", 0, "S S L", null)]
    [InlineData("0 Walker 700, 1 Walker 760, 2 Walker 800", 0, "L L S", Key.Alpha4)]
    [InlineData("0 Walker 700, 1 Walker 760, 2 Walker 800", 0, "S L L", null)]
    [InlineData("0 Walker 300, 1 Walker 360, 2 Walker 420", 0, "S L L", Key.Alpha2)]
    [InlineData("0 Walker 700", 1, "S L L", Key.Alpha1)]
    [InlineData("0 Walker 700", 0, "S S S", null)]
    public void It_picks_a_spread_gun_for_a_crowd_at_the_wall_and_a_grenade_for_a_cluster(string foes, int weapon, string buttons, Key? first)
    {
        var b = buttons.Split(' ').Select(ButtonOf).ToArray();
        var hud = Calm with { Weapon = weapon, ShotGun = b[0], DoubleGun = b[1], Grenade = b[2] };
        Assert.Equal(first, FirstKey(hud, Foes(foes)));
    }

    [Theory]
    // soldier's bar, fort's bar, aid buttons (soldier, fort), the war cry shining, walkers in view, and the first key tapped
    [InlineData(0.2f, 1f, "S S", false, 1, Key.Q)]
    [InlineData(0.2f, 1f, "0 S", false, 1, null)]
    [InlineData(0.2f, 1f, "L S", false, 1, null)]
    [InlineData(1f, 0.2f, "S S", false, 1, Key.E)]
    [InlineData(0.5f, 0.5f, "S S", false, 1, null)]
    [InlineData(1f, 1f, "S S", true, 4, Key.Space)]
    [InlineData(1f, 1f, "S S", true, 3, null)]
    [InlineData(1f, 1f, "S S", false, 5, null)]
    public void It_taps_an_aid_for_a_low_bar_and_the_war_cry_for_a_crowd_in_view(float soldier, float fort, string aids, bool shines, int walkers, Key? first)
    {
        var a = aids.Split(' ').Select(ButtonOf).ToArray();
        var hud = Calm with { SoldierBar = soldier, FortBar = fort, SoldierAid = a[0], FortAid = a[1], WarCryShines = shines };
        // Spread over the field, beyond the wall and apart, so no weapon change answers them.
        var crowd = Enumerable.Range(0, walkers).Select(i => Walker(i, 560 + i * 180)).ToArray();
        Assert.Equal(first, FirstKey(hud, crowd));
    }

    /// <summary>A screen that calls for a touch, an aid, a spread gun and the war cry.</summary>
    private static readonly HudReading Busy = Calm with { SoldierBar = 0.2f, SoldierAid = Stocked, DoubleGun = Stocked, WarCryShines = true };

    private static readonly SeenFoe[] Crowd = Enumerable.Range(0, 5).Select(i => Walker(i, 200 + i * 60)).ToArray();

    [Theory]
    // what waits to be read: a first day's briefing, or the commander's line on the training day
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Under_a_briefing_or_a_line_waiting_for_Next_it_touches_nothing_and_taps_Enter_alone_once_a_persons_reading_time_has_passed_in_real_seconds(bool briefing, bool next)
    {
        var busy = Busy with { BriefingUp = briefing, WaitsForNext = next, Training = next };
        var presses = Enumerable.Range(1, 40).Select(seed =>
        {
            // The game's time stands still under the briefing while the real clock runs on from wherever it was.
            var moves = Watch(new Autoplayer(seed), 5f, real => new BattleView(2f, 100 + real, Screen, Crowd, busy));
            Assert.All(moves, m => Assert.Null(m.Move.Finger));
            var taps = moves.Where(m => m.Move.Tap is not null).ToList();
            Assert.Equal([Key.Enter], taps.Select(m => m.Move.Tap));
            return taps[0].Now;
        }).ToList();
        Assert.All(presses, at => Assert.InRange(at, Autoplayer.Reading.Min, Autoplayer.Reading.Max + Frame));
        Assert.True(presses.Max() - presses.Min() > 0.3f, $"Every briefing was read for about {presses[0]:0.00} s.");
    }

    [Fact]
    public void Once_the_battle_has_ended_it_neither_touches_nor_taps_whatever_the_screen_calls_for()
    {
        var moves = Watch(new Autoplayer(2), Busy with { BattleEnded = true }, 5f, Crowd);
        Assert.All(moves, m => Assert.Equal(default, m.Move));
    }

    [Fact]
    public void On_the_training_day_it_touches_the_ring_after_a_reaction_and_taps_no_key_though_the_bars_call_for_aid()
    {
        var ring = new SeenFoe(0, FoeKind.Dummy, new Vec2(520, 330));
        var moves = Watch(new Autoplayer(4), Busy with { Training = true }, 4f, ring);
        var touches = moves.Where(m => m.Move.Finger is not null).ToList();

        Assert.All(moves, m => Assert.Null(m.Move.Tap));
        Assert.NotEmpty(touches);
        Assert.InRange(touches[0].Now, Autoplayer.Reaction.Min + Autoplayer.Retarget.Min, Autoplayer.Reaction.Max + Autoplayer.Retarget.Max + Frame);
        // Held on, the taps settle on the ring, well inside its reach.
        Assert.InRange(touches.Where(t => t.Now > 3f).Average(t => Vec2.Distance(t.Move.Finger!.Value, ring.Point)), 0f, 85f);
    }

    private static Key? FirstKey(HudReading hud, SeenFoe[] foes) =>
        Watch(new Autoplayer(3), hud, 3f, foes).Select(m => m.Move.Tap).FirstOrDefault(k => k is not null);

    /// <summary>The player's moves, frame by frame, over <paramref name="seconds"/> of the same screen, the game's time running as the real one.</summary>
    private static List<(float Now, AutoplayMove Move)> Watch(Autoplayer player, HudReading hud, float seconds, params SeenFoe[] foes) =>
        Watch(player, seconds, now => new BattleView(now, now, Screen, foes, hud));

    /// <summary>The player's moves, frame by frame, over <paramref name="seconds"/>, each given the view <paramref name="look"/> shows that many seconds in.</summary>
    private static List<(float Now, AutoplayMove Move)> Watch(Autoplayer player, float seconds, Func<float, BattleView> look)
    {
        var moves = new List<(float, AutoplayMove)>();
        for (var frame = 0; frame * Frame <= seconds; frame++)
        {
            var now = frame * Frame;
            moves.Add((now, player.Decide(look(now))));
        }
        return moves;
    }

    private static SeenFoe Walker(int id, float x) => new(id, FoeKind.Walker, new Vec2(x, 200));

    /// <summary>Foes written "id Kind x [risen]", separated by commas; riflemen stand higher than walkers.</summary>
    private static SeenFoe[] Foes(string text) => text.Split(", ").Select(item =>
    {
        var part = item.Split(' ');
        var kind = Enum.Parse<FoeKind>(part[1]);
        return new SeenFoe(int.Parse(part[0]), kind, new Vec2(float.Parse(part[2]), kind == FoeKind.Rifleman ? 450 : 200), Risen: part.Length > 3);
    }).ToArray();

    private static ButtonReading ButtonOf(string text) => text switch
    {
        "S" => Stocked,
        "0" => Empty,
        _ => default,
    };
}
