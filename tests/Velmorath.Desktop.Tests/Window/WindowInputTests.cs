using Velmorath.Desktop.Tests.Program;
using Velmorath.Engine;

namespace Velmorath.Desktop.Tests.Window;

/// <summary>
/// The program under a virtual screen, played with a virtual keyboard that presses and lets go at once, as a
/// quick hand does.
/// </summary>
public class WindowInputTests
{
    private const string Battle = "--level border:2";

    [ProgramFact("xdotool")]
    public async Task Esc_that_the_scene_leaves_leaves_full_screen_and_does_nothing_in_a_window()
    {
        using var window = new WindowScript();

        var log = await window.RunAsync($"--scene {SceneCatalog.Demo}", """
            xdotool key --window "$win" Escape
            xdotool key --window "$win" F11
            wait_for 'full screen'
            xdotool key --window "$win" Escape
            """, until: "windowed");

        Assert.True(WindowScript.Messages(log, "full screen", "windowed").SequenceEqual(["full screen", "windowed"]), $"Not full screen, then windowed; the log:\n{log}");
    }

    [ProgramFact("xdotool")]
    public async Task In_a_battle_Esc_pauses_and_resumes_and_full_screen_stays()
    {
        using var window = new WindowScript();

        var log = await window.RunAsync(Battle, """
            xdotool key --window "$win" F11
            wait_for 'full screen'
            xdotool key --window "$win" Escape
            wait_for 'battle paused'
            xdotool key --window "$win" Escape
            wait_for 'battle resumed'
            xdotool key --window "$win" F11
            """, until: "windowed");

        var seen = WindowScript.Messages(log, "full screen", "battle paused", "battle resumed", "windowed");
        Assert.True(seen.SequenceEqual(["full screen", "battle paused", "battle resumed", "windowed"]), $"Not paused and resumed in full screen; the log:\n{log}");
    }
}
