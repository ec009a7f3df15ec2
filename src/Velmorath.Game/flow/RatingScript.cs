using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>The rating window. So far only the stored memory of whether the rating was given.</summary>
public sealed class RatingScript : Behaviour
{
    /// <summary>True only once a positive value is stored: a missing key or -1 both read false.</summary>
    public bool RatingDone
    {
        get => Settings.GetInt("RatingDone", missing: 0) > 0;
        set => Settings.SetInt("RatingDone", value ? 1 : -1);
    }
}
