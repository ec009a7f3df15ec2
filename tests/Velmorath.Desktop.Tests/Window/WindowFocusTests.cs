/*
 * Moves the focus from the game to another window and back, then compares the order of the logged
 * messages with what a battle and the title should each give. Both tests play the same AwayAndBack
 * script and differ in the scene they start and the messages they expect.
 */
using Velmorath.Desktop.Tests.Program;

namespace Velmorath.Desktop.Tests.Window;

/// <summary>The window giving the focus to another window and getting it back, as a player switching programs does.</summary>
public class WindowFocusTests
{
    /// <summary>
    /// Messages compares whole messages, so both texts must equal the program's log wording
    /// exactly.
    /// </summary>
    private const string Focused = "window focused: sound on";
    private const string Unfocused = "window unfocused: sound muted";

    /// <summary>Gives the focus to the game, then to another window, then back to the game.</summary>
    private const string AwayAndBack = """
        xdotool windowfocus --sync "$win"
        wait_for 'window focused'
        xmessage -name elsewhere elsewhere &
        other_pid=$!
        other=''
        for i in $(seq 50); do other=$(xdotool search --onlyvisible --name '^elsewhere$' | head -n 1); [ -n "$other" ] && break; sleep 0.1; done
        xdotool windowfocus --sync "$other"
        wait_for 'window unfocused'
        sleep 1
        xdotool windowfocus --sync "$win"
        sleep 1
        kill $other_pid
        """;

    [ProgramFact("xdotool", "xmessage")]
    public async Task A_battle_left_for_another_window_pauses_silent_and_is_still_paused_on_return()
    {
        using var window = new WindowScript();

        // The first focus already logs this text, so the wait for it ends at once; the script's
        // last one-second sleep is what leaves time for the return to be logged.
        var log = await window.RunAsync("--level border:2", AwayAndBack, until: Focused);

        // "battle resumed" is asked for though it is not expected: a battle resuming by itself
        // would then break the sequence.
        var told = WindowScript.Messages(log, Focused, Unfocused, "battle paused", "battle resumed");
        Assert.True(told.SequenceEqual([Focused, Unfocused, "battle paused", Focused]), $"Not paused and silent while away, still paused back; the log:\n{log}");
    }

    [ProgramFact("xdotool", "xmessage")]
    public async Task The_title_left_for_another_window_goes_silent_and_pauses_nothing()
    {
        using var window = new WindowScript();

        var log = await window.RunAsync("", AwayAndBack, until: Focused);

        var told = WindowScript.Messages(log, Focused, Unfocused, "battle paused");
        Assert.True(told.SequenceEqual([Focused, Unfocused, Focused]), $"Not silent while away, or something paused; the log:\n{log}");
    }
}
