/*
 * Loads "BorderLevel" through a host to check how the build proceeds and how it fails. One test
 * steps an asynchronous load frame by frame with activation held back, then releases it; the other
 * expects a cast with a wrongly named soldier to stop the build.
 */
using Velmorath.Content;
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Scenes;

public sealed class BattleSceneLoadTests
{
    [Fact]
    public void A_battle_builds_over_several_frames_while_the_current_scene_stays_active()
    {
        var cast = FixtureCast.Create();
        using var host = new GameHost(scenes => ContentScenes.Register(scenes, cast));
        host.Runtime.MakeCurrent();
        var before = host.ActiveScene;

        var load = host.Runtime.SceneManager.LoadAsync(ContentScenes.BorderLevel);
        // Holds the finished scene at ReadyProgress, so the old one can be checked as active on
        // every step.
        load.AllowActivation = false;
        var progress = new List<float>();
        // Twenty steps at most: a stalled load ends the loop and fails the assertions below.
        while (load.Progress < SceneLoad.ReadyProgress && progress.Count < 20)
        {
            host.Step();
            progress.Add(load.Progress);
            Assert.Same(before, host.ActiveScene);
        }

        // One frame per piece: the build is spread out, and its progress only rises.
        Assert.True(progress.Count >= 4, $"built in {progress.Count} frames");
        // Compared with its sorted copy, so a repeated value passes and a drop fails.
        Assert.Equal(progress.Order(), progress);
        Assert.Equal(SceneLoad.ReadyProgress, progress[^1]);

        load.AllowActivation = true;
        host.Step();
        Assert.Equal(ContentScenes.BorderLevel, host.ActiveScene.Name);
        Assert.NotNull(host.Find("khalsaSoldier"));
    }

    [Fact]
    public void A_cast_whose_soldier_is_misnamed_fails_the_build_with_the_name_it_expected()
    {
        var cast = FixtureCast.Create() with { BuildPlayer = post => post.AddChild("Soldier") };
        using var host = new GameHost(scenes => ContentScenes.Register(scenes, cast));
        host.Runtime.MakeCurrent();
        var error = Assert.Throws<InvalidOperationException>(() => host.Load(ContentScenes.BorderLevel));
        Assert.Contains("khalsaSoldier", error.Message);
    }
}
