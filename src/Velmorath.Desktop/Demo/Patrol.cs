using Velmorath.Engine;

namespace Velmorath.Desktop.Demo;

/// <summary>Walks its object back and forth along x between two points, turning its sprite to face the way it goes.</summary>
internal sealed class Patrol : Behaviour
{
    private float _direction = 1f;
    private SpriteRenderer? _renderer;

    public float From { get; set; }

    public float To { get; set; }

    /// <summary>World units per second of game time.</summary>
    public float Speed { get; set; } = 1f;

    public bool FaceTravel { get; set; }

    protected override void Start() => _renderer = Object.Get<SpriteRenderer>();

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
        if (FaceTravel && _renderer is not null) _renderer.FlipX = _direction < 0f;
    }
}
