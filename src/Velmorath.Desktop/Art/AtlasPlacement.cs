namespace Velmorath.Desktop;

/// <summary>Where a sprite's own pixels start on its page; its padding lies around them.</summary>
internal readonly record struct AtlasPlacement(int Page, int X, int Y);
