using Velmorath.Engine;
using Velmorath.Game.Enemies;

namespace Velmorath.Content;

/// <summary>Who a figure on the battlefield is, as a player tells them apart by their look.</summary>
public enum FoeKind
{
    Walker,

    /// <summary>A rifleman on a post; worth a shot only once he has risen out of cover.</summary>
    Rifleman,

    /// <summary>A villager crossing in the assassin hunt: never to be shot.</summary>
    Villager,

    Assassin,

    /// <summary>The training target while the ring over it asks for a touch; its point is the ring's middle.</summary>
    Dummy,
}

/// <summary>
/// A figure on the screen: <paramref name="Id"/> tells the same figure from frame to frame, as an eye follows it;
/// <paramref name="Point"/> is the middle of its body in screen pixels, y up.
/// </summary>
public readonly record struct SeenFoe(int Id, FoeKind Kind, Vec2 Point, bool Risen = false);
