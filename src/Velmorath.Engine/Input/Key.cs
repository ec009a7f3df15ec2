namespace Velmorath.Engine;

/// <summary>The keyboard keys the engine reports; the program maps its platform's keys to these.</summary>
public enum Key
{
    Alpha1,
    Alpha2,
    Alpha3,
    Alpha4,
    Q,
    E,
    Space,
    Enter,
    Escape,
    Tab,
    LeftArrow,
    RightArrow,
    UpArrow,
    DownArrow,
    F3,
    F11,

    /// <summary>The keyboard's Pause, also pressed for the game when its window loses the focus: it pauses and never resumes.</summary>
    Pause,
}
