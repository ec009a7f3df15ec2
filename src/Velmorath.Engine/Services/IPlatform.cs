namespace Velmorath.Engine;

/// <summary>What the game asks of the platform it runs on.</summary>
public interface IPlatform
{
    /// <summary>Frames per second the host aims for; 0 leaves the platform's own rate.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>The game fills the screen rather than a window; the platform may change it itself (a key of the window).</summary>
    bool FullScreen { get; set; }

    void Quit();

    /// <summary>Opens the platform's list of recorded battles over the game.</summary>
    void ShowReplays();

    /// <summary>Opens an address in the platform's browser or store; false when nothing took it, so the game can show it instead.</summary>
    bool OpenUrl(string address);
}
