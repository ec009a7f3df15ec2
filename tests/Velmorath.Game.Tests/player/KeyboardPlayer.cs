using Velmorath.Engine;
using Velmorath.Game.Tests.Battle;

namespace Velmorath.Game.Tests.PlayerAndWeapons;

/// <summary>A battle played from the keyboard alone: the keyboard's aim goes around the scripted devices.</summary>
internal static class KeyboardPlayer
{
    public static PlayedBattle Start(InterLevelManager.LevelType type, int level, IStoredSettings? settings = null)
    {
        KeyAim? aim = null;
        var b = PlayedBattle.StartOf(type, level, settings, wrapInput: devices => aim = new KeyAim(devices));
        aim!.Watch(b.Runtime);
        return b;
    }

    public static Vec2 Pointer(this PlayedBattle b) => b.Runtime.Input.PointerPosition;

    /// <summary>Walks the reticle onto <paramref name="target"/> with the arrows, as a player would, a tap at a time once near.</summary>
    public static void SteerTo(this PlayedBattle b, Vec2 target, float within = 12f)
    {
        for (var tries = 0; tries < 400 && Vec2.Distance(b.Pointer(), target) > within; tries++)
        {
            var off = target - b.Pointer();
            var key = MathF.Abs(off.X) > MathF.Abs(off.Y) ? (off.X > 0 ? Key.RightArrow : Key.LeftArrow) : (off.Y > 0 ? Key.UpArrow : Key.DownArrow);
            var far = MathF.Max(MathF.Abs(off.X), MathF.Abs(off.Y));
            b.HoldKeys(far > 150f ? 0.2 : PlayedBattle.Frame, key);
        }
        Assert.True(Vec2.Distance(b.Pointer(), target) <= within, $"The reticle stopped at {b.Pointer()}, short of {target}.");
    }
}
