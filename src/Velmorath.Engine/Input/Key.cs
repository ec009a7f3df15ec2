namespace Velmorath.Engine;

/// <summary>
/// The keyboard keys the engine reports; the program maps its platform's keys to these. New keys go at the
/// end: a frame keeps its keys as one bit each, by this order, and there is room for 64.
/// </summary>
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

    A,
    B,
    C,
    D,
    F,
    G,
    H,
    I,
    J,
    K,
    L,
    M,
    N,
    O,
    P,
    R,
    S,
    T,
    U,
    V,
    W,
    X,
    Y,
    Z,
    Alpha0,
    Alpha5,
    Alpha6,
    Alpha7,
    Alpha8,
    Alpha9,
    LeftControl,
    RightControl,
    LeftAlt,
    RightAlt,
    LeftShift,
    RightShift,
    Backspace,

    /// <summary>Any key of the platform's that has no name here: it still counts as a key pressed.</summary>
    Other,

    // After Other, so the bits of the keys before stay as replays recorded them.
    Home,
    End,
    Plus,
    Minus,
}
