/*
 * Tests the InterLevelManager context that carries the level type, level number and menu sounds
 * between scenes. Instance belongs to the current runtime and is created when first asked for, so
 * each test sets up a runtime before reading it, mostly through GameWorld.New. The sound tests ask
 * for the menu clips with withMenuSounds, and the last one leaves them out.
 */
using Velmorath.Engine;
using static Velmorath.Game.Frame.InterLevelManager;

namespace Velmorath.Game.Tests.Frame;

public class InterLevelManagerTests
{
    [Theory]
    [InlineData(LevelType.BorderLevel, 1, "Tutorial")]
    [InlineData(LevelType.BorderLevel, 2, "BorderLevel")]
    [InlineData(LevelType.BorderLevel, 6, "BorderLevel")]
    [InlineData(LevelType.HillShooter, 1, "HillLevel")]
    [InlineData(LevelType.FortLevel, 1, "FortLevel")]
    [InlineData(LevelType.AssasinLevel, 1, "AssasinLevel")]
    [InlineData(LevelType.AssasinLevel, 4, "AssasinLevel")]
    [InlineData(LevelType.UnlimitedLevel, 1, "FortLevel")]
    [InlineData(LevelType.UnlimitedLevel, 37, "FortLevel")]
    [InlineData((LevelType)7, 2, "")]
    public void Level_name_follows_the_type_and_only_border_level_1_is_the_tutorial(LevelType type, int level, string expected)
    {
        // The endless type shares the fort's scene, and the unlisted type 7 gives an empty name
        // instead of an exception.
        GameWorld.New(type, level);
        Assert.Equal(expected, Instance.getLevelName());
    }

    [Fact]
    public void A_fresh_context_is_border_level_5_of_code_1()
    {
        var rt = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true });
        // Instance takes no runtime, so this one must be current first. It is built without
        // GameWorld.New, which is given a type and level, so the numbers read are the context's
        // own starting values.
        rt.MakeCurrent();
        var context = Instance;
        Assert.Equal((5, LevelType.BorderLevel, 1, "Pellandor"), (context.CurrentLevel, context.CurrentLevelType, context.CurrentLevelCode, context.PlayerName));
        Assert.Equal("BorderLevel", context.getLevelName());
    }

    [Fact]
    public void The_context_is_created_once_and_survives_scene_loads_with_its_numbers()
    {
        var rt = GameWorld.New();
        var first = Instance;
        // 3 and 4 differ from the starting 5 and 1, so a context made anew would show.
        first.CurrentLevel = 3;
        first.CurrentLevelCode = 4;
        rt.Tick(0.02f);

        Assert.Same(first, Instance);
        Assert.Equal((3, 4), (Instance.CurrentLevel, Instance.CurrentLevelCode));
        var named = new List<SceneObject>();
        // The walk also reaches persistent objects, so a second context in either place would be
        // found.
        rt.ActiveScene.Walk(o => { if (o.Name == "InterLevelManager") named.Add(o); });
        var only = Assert.Single(named);
        Assert.Contains(only, rt.Persistent.Roots);
    }

    [Fact]
    public void A_destroyed_context_or_a_new_host_starts_over()
    {
        var rt = GameWorld.New(LevelType.HillShooter, 2);
        var first = Instance;
        rt.Destroy(first.Object);
        // The frame lets the destruction take effect before Instance is asked for again.
        rt.Tick(0.02f);

        var second = Instance;
        Assert.NotSame(first, second);
        Assert.Equal((5, LevelType.BorderLevel), (second.CurrentLevel, second.CurrentLevelType));

        GameWorld.New(LevelType.FortLevel, 4);
        Assert.NotSame(second, Instance);
        Assert.Equal(LevelType.FortLevel, Instance.CurrentLevelType);
    }

    [Fact]
    public void Music_never_restarts_while_it_plays_and_false_stops_it()
    {
        var rt = GameWorld.New(withMenuSounds: true);
        var music = Instance.music;
        Assert.Equal((true, 0.7f, false), (music.Loop, music.Volume, music.IsPlaying));

        Instance.playMusic(true);
        rt.RunFor(1f);
        Instance.playMusic(true);
        // A restart by the second call would have put the time back to 0.
        Assert.True(music.Time > 0.9f);

        Instance.playMusic(false);
        Assert.False(music.IsPlaying);
        Instance.playMusic(true);
        // Stopping rewinds the music, so the next start is from the beginning.
        Assert.Equal(0f, music.Time);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void The_button_click_plays_from_its_start_each_time()
    {
        var rt = GameWorld.New(withMenuSounds: true);
        var button = Instance.button;
        Assert.Equal((false, 0.3f), (button.Loop, button.Volume));

        Instance.playButtonSound();
        rt.RunFor(0.25f);
        Assert.True(button.Time > 0f);
        Instance.playButtonSound();
        // Unlike the music, a second call while the click plays sends it back to 0.
        Assert.Equal(0f, button.Time);
        Assert.True(button.IsPlaying);
    }

    [Fact]
    public void Without_the_clips_the_sound_calls_play_nothing()
    {
        GameWorld.New();
        Instance.playMusic(true);
        Instance.playButtonSound();
        // Both sources exist even without clips, so the calls must pass quietly and leave them
        // silent.
        Assert.False(Instance.music.IsPlaying);
        Assert.False(Instance.button.IsPlaying);
    }
}
