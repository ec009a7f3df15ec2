using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>What the built-in player does this frame: where its finger is (null: lifted) and the key it taps, if any.</summary>
public readonly record struct AutoplayMove(Vec2? Finger, Key? Tap);
