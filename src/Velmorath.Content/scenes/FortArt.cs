using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// How a fort is drawn: its pieces, placed from the foot of the wall's face (one of them named "Flag", which
/// comes down when the fort falls), and the top of its tower, where it burns.
/// </summary>
internal sealed record FortArt(IReadOnlyList<FortPiece> Pieces, Vec3 TowerTop);

/// <summary>One drawn piece of a fort, placed from the foot of the wall's face.</summary>
internal sealed record FortPiece(string Name, string Key, Vec3 Local, string Layer, int Order);
