using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// The games service's leaderboard or achievements screen, drawn by the program over the game. While it
/// is open the game gets no input: every frame's input comes here instead, and Esc or a click let go
/// on the close button closes it.
/// </summary>
internal sealed class GamesScreen
{
    private readonly Log _log;

    public GamesScreen(Log log) => _log = log;

    /// <summary>What is shown, or null while the screen is closed.</summary>
    public GamesScreenContent? Shown { get; private set; }

    public bool IsOpen => Shown is not null;

    public void Open(GamesScreenContent content)
    {
        Shown = content;
        _log.Info($"games service: the {content.Kind} screen is open");
    }

    /// <summary>One frame's input while the screen is open (positions in view pixels, y up).</summary>
    public void Handle(InputFrame input)
    {
        if (Shown is not { } shown) return;
        // The layout measures from the top; the input from the bottom.
        var closeButton = GamesScreenLayout.For(input.ScreenSize, shown.Kind).CloseButton;
        if (!ClosePress.In(input, closeButton with { Y = input.ScreenSize.Y - closeButton.YMax })) return;
        Shown = null;
        _log.Info($"games service: the {shown.Kind} screen is closed");
    }
}
