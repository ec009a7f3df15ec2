/*
 * Checks the static Instance slots of Singleton<T> and SoundManager, which a behaviour fills when
 * it is created.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Frame;

public class InstanceSlotTests
{
    /// <summary>
    /// An empty behaviour is enough here, and being a type of its own it shares its slot with no
    /// game class.
    /// </summary>
    private sealed class Probe : Singleton<Probe>
    {
    }

    [Fact]
    public void A_generic_slot_holds_the_latest_created_behaviour_of_its_type()
    {
        var first = GameWorld.New().ActiveScene.Create("Ads").Add(new Probe());
        Assert.Same(first, Probe.Instance);

        var second = GameWorld.New().ActiveScene.Create("Ads").Add(new Probe());
        Assert.Same(second, Probe.Instance);
    }

    [Fact]
    public void The_sound_manager_takes_its_slot_and_forwards_the_click_to_the_level_context()
    {
        var rt = GameWorld.New(withMenuSounds: true);
        var sounds = rt.ActiveScene.Create("SoundManager").Add(new SoundManager());

        Assert.Same(sounds, SoundManager.Instance);
        SoundManager.Instance.playButtonSound();
        // The click sounds on the level context's own source, which is why the world needs the
        // menu sounds.
        Assert.True(InterLevelManager.Instance.button.IsPlaying);
    }
}
