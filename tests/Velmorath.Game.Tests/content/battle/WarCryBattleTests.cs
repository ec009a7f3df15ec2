/*
 * Follows one war cry from ready to ready again, started by button or by key. The draws of the
 * walkers are fixed first, then the cry is launched, and later checks are timed from that launch:
 * the effect with its 20 s countdown, the refill during which a press does nothing, and the return
 * of the button about 61 s on.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Battle;

public class WarCryBattleTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_war_cry_button_or_its_key_turns_walkers_back_counts_down_on_the_button_and_works_again_61_s_after(bool byKey)
    {
        using var battle = PlayedBattle.StartWith(5, ("JkaraLevel", 1));
        var button = battle.Find("Jkara");
        var countdown = button.FindChild("Text")!.Get<Text>()!;
        var gauge = battle.Find("JkaraFillImage").Get<Image>()!;
        var warCry = battle.Find("Manager").Get<JkaraManager>()!;
        // The gauge of a war cry open from the start shows two seconds in.
        battle.Run(2.1);
        // Three walkers leave at least two to turn back once the first is made to stay.
        Assert.True(battle.RunUntil(() => battle.LivingWalkers.Count(w => !w.Get<VillanWalk>()!.attacking) >= 3, maxSeconds: 40), "Too few walkers came.");
        Assert.True(button.GetChild(0).ActiveInHierarchy, "The ready war cry does not shine.");
        Assert.True(gauge.Enabled && gauge.FillAmount == 1f, "The ready war cry's gauge is not full.");

        // A copy, so that walkers who arrive or die later do not change who is compared.
        var running = battle.LivingWalkers.ToList();
        // One walker in three keeps coming, as the draw says: here the first draws it, the others turn back.
        var stayer = running[0];
        // A draw of 2 keeps a walker coming and 0 turns him back; it has to be set before the cry
        // starts.
        foreach (var walker in running) walker.Get<JkaraVillanImpact>()!.range = (_, _) => walker == stayer ? 2 : 0;
        var launch = battle.Now;
        if (byKey) battle.TapKey(Key.Space);
        else battle.Tap("Jkara");

        Assert.True(warCry.JkaraEffectOn, "The war cry did not start.");
        Assert.Equal("20", countdown.Value);
        Assert.Equal(1.1f, battle.Soldier.Get<Animator>()!.GetFloat("gunFactor"));
        var fleeing = running.Where(w => w.Get<VillanWalk>()!.jkaraImpact).ToList();
        Assert.False(stayer.Get<VillanWalk>()!.jkaraImpact, "The walker whose draw keeps him coming turned back.");
        Assert.Equal(running.Skip(1), fleeing);
        var before = fleeing.Select(w => w.Transform.Position.X).ToList();
        battle.Run(1.5);
        Assert.All(fleeing.Zip(before), p => Assert.True(p.First.Transform.Position.X > p.Second, $"{p.First.Name} does not run back."));
        // After 1.5 s one whole second has been counted off, from 20 to 19.
        Assert.Equal("19", countdown.Value);

        // Kept alive by shooting, the battle runs on through the effect and the refill; the button takes no press till the end.
        Assert.True(battle.ShootWalkersUntil(() => battle.Now >= launch + 30, maxSeconds: 40));
        Assert.False(warCry.JkaraEffectOn);
        Assert.Equal("", countdown.Value);
        Assert.Equal(1f, battle.Soldier.Get<Animator>()!.GetFloat("gunFactor"));
        // At 30 s the effect is over but the refill is not, so this press must be ignored.
        battle.TapKey(Key.Space);
        Assert.False(warCry.JkaraEffectOn, "The war cry started again while it refilled.");
        // Checking at 60.5 s and again at 61.1 s pins the button's return between the two.
        Assert.True(battle.ShootWalkersUntil(() => battle.Now >= launch + 60.5, maxSeconds: 40));
        Assert.False(button.Get<Button>()!.IsInteractable);
        Assert.True(battle.ShootWalkersUntil(() => battle.Now >= launch + 61.1, maxSeconds: 2));
        Assert.True(button.Get<Button>()!.IsInteractable);
        Assert.True(button.GetChild(0).ActiveInHierarchy);
    }
}
