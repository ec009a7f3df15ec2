using System.Reflection;
using Velmorath.Content;

namespace Velmorath.Game.Tests.Scenes;

/// <summary>The game loads scenes by name and the content registers them: a name on one side only is a scene that never loads.</summary>
public class SceneNamesTests
{
    [Fact]
    public void Every_scene_the_game_names_is_one_the_content_registers()
    {
        var named = typeof(SceneNames).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (string)f.GetRawConstantValue()!);

        Assert.Empty(named.Except(ContentScenes.Names));
    }

    [Fact]
    public void Every_day_of_every_level_type_is_played_in_a_registered_scene()
    {
        var days = Enum.GetValues<InterLevelManager.LevelType>().SelectMany(type => Enumerable.Range(1, 6).Select(day => (type, day)));

        Assert.All(days, d => Assert.Contains(InterLevelManager.SceneOf(d.type, d.day), ContentScenes.Names));
    }
}
