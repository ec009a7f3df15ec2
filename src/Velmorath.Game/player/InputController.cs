using Velmorath.Engine;
using Velmorath.Game.Progress;

namespace Velmorath.Game.Players;

/// <summary>
/// Turns the first touch into an aim point and a fire flag, at most once every <see cref="fireRate"/>
/// seconds. The battle root attaches it to its own object.
/// </summary>
public sealed class InputController : Behaviour
{
    /// <summary>The world point hit by the last aim ray (not a screen position); kept between samples.</summary>
    public Vec3 ScreenTouchPosition;

    /// <summary>True only on a frame whose sample was touched and not blocked.</summary>
    public bool Fire1;

    public string? tagName;

    public float fireRate = 0.05f;

    internal float fireTime;

    /// <summary>Whether the battle takes aim now: the controller on in a live scene and the game not paused (a panel up stops one or the other).</summary>
    public bool TakesAim => IsActiveAndEnabled && Time.Scale > 0f;

    /// <summary>Casts the aim ray at screen point (<paramref name="x"/>, <paramref name="y"/>) and returns the world point it hit.</summary>
    public Vec3 calculateScreenPosition(float x, float y)
    {
        if (!AimAt(x, y, out var hit))
        {
            // A touch on nothing aimable neither fires nor moves the aim.
            Fire1 = false;
            tagName = null;
            return ScreenTouchPosition;
        }
        var target = hit.Collider.Object;
        if (target.Tag == "NotShoot")
        {
            // On-screen controls and supply packages: touching them never fires, and a package is collected.
            Fire1 = false;
            target.Get<Drop>()?.click();
        }
        tagName = target.Tag;
        return hit.Point;
    }

    /// <summary>What the aim ray at screen point (<paramref name="x"/>, <paramref name="y"/>) hits, without firing or collecting anything.</summary>
    public bool AimAt(float x, float y, out RaycastHit hit)
    {
        hit = default;
        if (Runtime.MainCamera is not { } camera) return false;
        var world = camera.ScreenToWorld(new Vec3(x, y, -10f));
        // Everything that can be aimed at lies beyond z = -20, so the ray starts in front of it all.
        return Physics.Raycast(new Vec3(world.X, world.Y, -20f), Vec3.UnitZ, out hit);
    }

    protected override void Start()
    {
        fireTime = Time.Now;
    }

    /// <summary>A finger held as the controller is switched off (the end of the battle) fires no more.</summary>
    protected override void OnDisable() => Fire1 = false;

    protected override void Update()
    {
        if (Time.Now <= fireTime)
        {
            Fire1 = false;
            return;
        }
        // The program maps the mouse's left button to the first touch, so touches are the one path.
        if (Input.TouchCount == 0)
        {
            Fire1 = false;
        }
        else
        {
            Fire1 = true;
            var touch = Input.GetTouch(0).Position;
            ScreenTouchPosition = calculateScreenPosition(touch.X, touch.Y);
        }
        fireTime = Time.Now + fireRate;
    }
}
