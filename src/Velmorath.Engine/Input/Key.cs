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
}
