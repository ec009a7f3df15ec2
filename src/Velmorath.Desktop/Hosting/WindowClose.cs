using Velmorath.Engine;
using Velmorath.Game.Flow;

namespace Velmorath.Desktop;

/// <summary>
/// The window's own close (its button, the desktop's close keys): the game quits at once, except in the middle of a
/// battle of the player's, which pauses and asks first; a second close while it asks quits. A playback or a battle
/// played for show keeps nothing, so it closes at once.
/// </summary>
internal static class WindowClose
{
    /// <summary>Whether the close waits for the battle's question; <paramref name="playersOwn"/>: the battle on screen is the player's.</summary>
    public static bool Held(Runtime runtime, bool playersOwn) =>
        playersOwn && runtime.ActiveScene.FindFirst<EndLevelManager>() is { } end && end.askBeforeQuit();
}
