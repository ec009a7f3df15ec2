namespace Velmorath.Engine;

/// <summary>What a clip curve drives on its part. Active and Sprite step from key to key; the rest interpolate linearly.</summary>
public enum ClipProperty
{
    PositionX,
    PositionY,
    PositionZ,

    /// <summary>Local Euler angles in degrees, like <see cref="Transform.LocalEulerAngles"/>.</summary>
    RotationX,
    RotationY,
    RotationZ,
    ScaleX,
    ScaleY,
    ScaleZ,

    /// <summary>The part's own active flag; on at 0.5 and above.</summary>
    Active,

    /// <summary><see cref="SpriteRenderer.Sprite"/> of the part.</summary>
    Sprite,

    /// <summary>Channels of <see cref="SpriteRenderer.Color"/> of the part.</summary>
    ColorR,
    ColorG,
    ColorB,
    ColorA,
}
