/*
 * Checks how long things stay reachable: a value held in a runtime's slots lasts as long as the
 * scene it was held for, and Runtime.Current follows the async flow that made or ticked a runtime.
 * Both tests build their own runtimes and share no state.
 */
using Velmorath.Engine;

namespace Velmorath.Engine.Tests.Core;

public class SlotsTests
{
    private sealed class Held;

    [Fact]
    public void A_value_held_for_a_scene_is_let_go_when_it_unloads_and_one_held_for_the_run_stays()
    {
        var rt = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true });
        rt.SceneManager.Register("A", _ => { });
        rt.SceneManager.Load("A");
        var (scene, run) = (new Held(), "run");
        rt.Slots.Hold(scene, rt.ActiveScene);
        rt.Slots.Hold(run, rt.Persistent);
        Assert.Same(scene, rt.Slots.Get<Held>());

        // Loading the scene again unloads the running one, which drops the value held for it; the
        // value held for Persistent outlives the load.
        rt.SceneManager.Load("A");

        Assert.Null(rt.Slots.Get<Held>());
        Assert.Same(run, rt.Slots.Get<string>());
        Assert.NotSame(scene, rt.Slots.GetOrHold(rt.ActiveScene, () => new Held()));
    }

    [Fact]
    public async Task Each_flow_sees_the_runtime_it_made_or_ticked()
    {
        var made = new Runtime(new RuntimeSetup());
        Assert.Same(made, Runtime.Current);

        var others = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Task.Run(async () =>
        {
            var own = new Runtime(new RuntimeSetup());
            await Task.Yield();
            var seenAfterYield = Runtime.Current;
            // Switches Current for this flow, away from the runtime it made itself.
            made.Tick(0.02f);
            var seenAfterTick = Runtime.Current;
            return (own, seenAfterYield, seenAfterTick);
        })));

        Assert.All(others, o => Assert.Same(o.own, o.seenAfterYield));
        Assert.All(others, o => Assert.Same(made, o.seenAfterTick));
        Assert.Same(made, Runtime.Current);
    }
}
