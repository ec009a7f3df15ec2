namespace Velmorath.Engine;

/// <summary>How a <see cref="GameHost"/> is set up; every value has a test-friendly default.</summary>
public sealed record GameHostOptions
{
    /// <summary>Real seconds of each frame.</summary>
    public float FrameTime { get; init; } = 1f / 60f;

    public int Seed { get; init; } = 1;

    /// <summary>The stored settings to play with; a fresh in-memory store when null.</summary>
    public IStoredSettings? Settings { get; init; }

    public ServiceSettings ServiceIdentifiers { get; init; } = new();

    /// <summary>The screen in pixels, as touches and the camera see it.</summary>
    public Vec2 ScreenSize { get; init; } = new(1280, 720);

    /// <summary>Puts a source of its own around the host's scripted input (a built-in player's, say); the runtime samples what it returns.</summary>
    public Func<IInputSource, IInputSource>? WrapInput { get; init; }
}
