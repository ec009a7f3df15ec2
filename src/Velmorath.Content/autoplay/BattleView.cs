using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// One look at the battle screen: the game's time, the real seconds a person has been watching (they run on
/// while a briefing holds the game's time still), the screen's size, the figures on it and the controls.
/// </summary>
public sealed record BattleView(float Now, double RealNow, Vec2 ScreenSize, IReadOnlyList<SeenFoe> Foes, HudReading Hud);
