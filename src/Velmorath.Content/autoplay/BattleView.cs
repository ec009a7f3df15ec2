using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>One look at the battle screen: the time, the screen's size, the figures on it and the controls.</summary>
public sealed record BattleView(float Now, Vec2 ScreenSize, IReadOnlyList<SeenFoe> Foes, HudReading Hud);
