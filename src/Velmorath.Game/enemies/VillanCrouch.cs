using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>A villain on a post: rises from cover (or runs in, seen from the front), then decides to shoot at intervals.</summary>
public class VillanCrouch : Villan
{
    /// <summary>Still rising or running in.</summary>
    public bool translate = true;

    /// <summary>World units a second; the shooter spawner sets it per row.</summary>
    public float upSpeed = 10f;

    public float upScaleFactor = 1f;

    public bool stupid;
    public bool frontModel;

    /// <summary>Seconds between two decisions to shoot.</summary>
    public float idleTime;

    /// <summary>Fires whatever the player does.</summary>
    public bool regularShooter;

    public bool Stupid
    {
        get => stupid;
        set => stupid = value;
    }

    public bool FrontModel
    {
        get => frontModel;
        set => frontModel = value;
    }

    public float IdleTime
    {
        get => idleTime;
        set => idleTime = value;
    }

    public bool RegularShooter
    {
        get => regularShooter;
        set => regularShooter = value;
    }

    public void StopUp()
    {
    }

    public void checkIfCrouched()
    {
    }

    public void setShootOff()
    {
    }
}
