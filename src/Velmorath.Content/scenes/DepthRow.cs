namespace Velmorath.Content;

/// <summary>One depth row: its tag, where its characters stand, its ground collider's depth and band of height, and its scale.</summary>
public sealed record DepthRow(string Tag, float GroundY, float Z, float BandBottom, float BandTop, float Scale);
