namespace Velmorath.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>A finger on the screen, in screen pixels with y growing upwards from the bottom-left corner.</summary>
public readonly record struct Touch(int FingerId, Vec2 Position, TouchPhase Phase);
