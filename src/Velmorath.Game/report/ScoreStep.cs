namespace Velmorath.Game.Report;

/// <summary>The battle's score from a moment on.</summary>
public readonly record struct ScoreStep(float Time, int Score);
