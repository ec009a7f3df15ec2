/*
 * Checks the intro panel of a battle: each test builds a world, puts an IntroManager on its own
 * "IntroPanel" object and advances the run with RunFor. At level 1 the panel must start inactive,
 * then appear with the time scale at 0 until StartGame hides it and sets the scale back to 1. At
 * levels 2 and 5 it must stay hidden and leave the scale alone.
 */
using Velmorath.Engine;
using static Velmorath.Game.Frame.InterLevelManager;

namespace Velmorath.Game.Tests.Frame;

public class IntroManagerTests
{
    private static IntroManager AddIntro(Runtime rt) => rt.ActiveScene.Create("IntroPanel").Add(new IntroManager());

    [Theory]
    [InlineData(LevelType.BorderLevel)]
    [InlineData(LevelType.HillShooter)]
    [InlineData(LevelType.AssasinLevel)]
    [InlineData(LevelType.UnlimitedLevel)]
    public void Level_1_of_any_type_shows_the_hidden_panel_after_two_seconds_and_freezes_the_battle(LevelType type)
    {
        var rt = GameWorld.New(type, level: 1);
        var intro = AddIntro(rt);
        Assert.False(intro.Object.ActiveSelf);

        rt.RunFor(1.75f);
        Assert.False(intro.Object.ActiveSelf);
        rt.RunFor(0.25f);
        Assert.True(intro.Object.ActiveSelf);
        Assert.Equal(0f, rt.Time.Scale);

        intro.StartGame();
        Assert.False(intro.Object.ActiveSelf);
        Assert.Equal(1f, rt.Time.Scale);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void Other_levels_never_show_the_panel(int level)
    {
        var rt = GameWorld.New(LevelType.BorderLevel, level);
        var intro = AddIntro(rt);
        rt.RunFor(5f);
        Assert.False(intro.Object.ActiveSelf);
        Assert.Equal(1f, rt.Time.Scale);
    }

    [Fact]
    public void The_two_seconds_are_game_time()
    {
        var rt = GameWorld.New(LevelType.FortLevel, level: 1);
        // At half speed, 3.75 s of running makes 1.875 s of game time, and the next 0.25 s brings
        // it to 2.0.
        rt.Time.Scale = 0.5f;
        var intro = AddIntro(rt);

        rt.RunFor(3.75f);
        Assert.False(intro.Object.ActiveSelf);
        rt.RunFor(0.25f);
        Assert.True(intro.Object.ActiveSelf);
    }
}
