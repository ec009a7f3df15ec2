using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// What sets one kind of walker apart: its art and the joints drawn on it (0..1 of each part's art),
/// its designer values and the pace of its clips.
/// </summary>
internal sealed record WalkerKind
{
    /// <summary>The template's name.</summary>
    public required string Name { get; init; }

    /// <summary>Art keys of the parts start with this.</summary>
    public required string ArtFolder { get; init; }

    public required Vec2 Neck { get; init; }
    public required Vec2 Shoulder { get; init; }
    public required Vec2 Elbow { get; init; }
    public required Vec2 Grip { get; init; }
    public required Vec2 Knee { get; init; }

    /// <summary>Where the weapon strikes: the blade's edge or the club's head.</summary>
    public required Vec2 HitSpot { get; init; }

    public float SoleY { get; init; } = 0.025f;

    /// <summary>Size of the puppet at the root's scale 1; walkers shrink from there on their way in.</summary>
    public required float PuppetScale { get; init; }

    /// <summary>
    /// The puppet's turn about y on its root. Walkers turn their root down the lane (−x), so the puppet turns
    /// back by 90 to show the art; a figure placed with another turn sets the turn that cancels it.
    /// </summary>
    public float PuppetTurn { get; init; } = 90f;

    /// <summary>The weapon's turn in the hand, as the figure is built (clips may key it).</summary>
    public float WeaponInHand { get; init; } = WalkerPuppet.WeaponInHand;

    /// <summary>Sorting layer of every part.</summary>
    public string SortingLayer { get; init; } = Characters.SortingLayer;

    public required float Speed { get; init; }
    public float ScaleFactor { get; init; } = -0.1f;

    /// <summary>How far it walks from its lane's start to where it stops: by default to the wall, down the mean lane.</summary>
    public float Journey { get; init; } = Enumerable.Range(0, BattleLayout.LaneCount).Average(i => Vec3.Distance(BattleLayout.LaneStart(i), BattleLayout.LaneEnd(i)));

    /// <summary>
    /// The root's scale halfway through its journey at <paramref name="speed"/>: the size its strides are made for, where
    /// its walks step at their own cycle; larger, early on, they step slower, and quicker once it has shrunk.
    /// </summary>
    public float MidwayScale(float speed) => 1f + ScaleFactor * Journey / speed / 2f;
    public required float HitPoints { get; init; }

    /// <summary>Seconds of one run cycle (two steps).</summary>
    public required float RunCycle { get; init; }

    /// <summary>Seconds from one blow on the wall to the next.</summary>
    public required float BlowCycle { get; init; }

    /// <summary>Hit points one blow takes off the fort.</summary>
    public int BlowDamage { get; init; } = 1;

    public required Func<AudioClip> HitSound { get; init; }
    public required Func<AudioClip> DieSound { get; init; }

    public Sprite Part(string part) => ArtCatalog.Embedded.Sprite(ArtFolder + "/" + part);

    /// <summary>Hips above the soles with both legs straight, in puppet units.</summary>
    public float HipHeight
    {
        get
        {
            var thigh = Part("thigh");
            var shin = Part("shin");
            return (thigh.Pivot.Y - Knee.Y) * thigh.Size.Y + (shin.Pivot.Y - SoleY) * shin.Size.Y;
        }
    }

    /// <summary>Hips above the ground for a body lying flat: half the torso's width.</summary>
    public float LyingHeight => Part("torso").Size.X * 0.5f;

    /// <summary>Height of the standing figure, in puppet units.</summary>
    public float Height
    {
        get
        {
            var torso = Part("torso");
            var head = Part("head");
            return HipHeight + (Neck.Y - torso.Pivot.Y) * torso.Size.Y + (1f - head.Pivot.Y) * head.Size.Y;
        }
    }
}
