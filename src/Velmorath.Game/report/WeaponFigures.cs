namespace Velmorath.Game.Report;

/// <summary>
/// One weapon's battle: shots (throws) made, shots that hit a living enemy at least once (a shotgun's pellets are one
/// shot), enemies felled.
/// </summary>
public sealed class WeaponFigures
{
    private readonly HashSet<int> _hitShots = new();

    public int Shots { get; internal set; }

    public int Hits => _hitShots.Count;

    public int Kills { get; internal set; }

    /// <summary>Hits per shot in percent, rounded down; none before the first shot.</summary>
    public int? Accuracy => Shots == 0 ? null : Hits * 100 / Shots;

    internal void hit(int shot) => _hitShots.Add(shot);
}
