namespace Velmorath.Game.Report;

/// <summary>The soldier's and the fort's health (0 to 1) at a moment of the battle.</summary>
public readonly record struct HealthSample(float Time, float Soldier, float Fort);
