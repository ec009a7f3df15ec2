namespace Velmorath.Engine;

public enum AdKind
{
    /// <summary>Watched by choice for a reward.</summary>
    Rewarded,

    /// <summary>Shown between screens, no reward.</summary>
    Interstitial,
}
