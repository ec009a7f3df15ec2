using Velmorath.Engine;
using Velmorath.Game.Frame;

namespace Velmorath.Content;

/// <summary>A bar's fill that changes to a patterned sprite of its own while the player's colour-safe bars are on, so bars differ by more than their colour.</summary>
internal static class ColourSafeFill
{
    /// <summary><paramref name="holder"/> is an object that stays active with the bar.</summary>
    public static void Follow(SceneObject holder, Image fill, Sprite patterned)
    {
        var plain = fill.Sprite;
        holder.Add(new FollowsSetting { setting = p => p.ColourSafeBars, apply = on => fill.Sprite = on ? patterned : plain });
    }
}
