using Velmorath.Engine;

namespace Velmorath.Desktop.Demo;

/// <summary>Walks its object back and forth along x between two points, turning it about y to face the way it goes.</summary>
internal sealed class Patrol : Behaviour
{
    private static readonly Quaternion FacingBack = Quaternion.CreateFromAxisAngle(Vec3.UnitY, MathF.PI);

    private float _direction = 1f;

    public float From { get; set; }

    public float To { get; set; }

    /// <summary>World units per second of game time.</summary>
    public float Speed { get; set; } = 1f;

    public bool FaceTravel { get; set; }

    protected override void Update()
    {
        var p = Transform.LocalPosition;
        var x = p.X + _direction * Speed * Time.Delta;
        // Overshooting an end turns back by the overshoot, so no time is lost at the turn.
        if (x > To)
        {
            x = To - (x - To);
            _direction = -1f;
        }
        else if (x < From)
        {
            x = From + (From - x);
            _direction = 1f;
        }
        Transform.LocalPosition = p with { X = Math.Clamp(x, From, To) };
        if (FaceTravel) Transform.LocalRotation = _direction < 0f ? FacingBack : Quaternion.Identity;
    }
}
