using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>On a walker: under the war cry it turns and runs back with one hit point left.</summary>
public sealed class JkaraVillanImpact : Behaviour
{
    /// <summary>Shared by every walker, so the three running clips take turns.</summary>
    public static int walkNum;

    public Vec3 endTarget;

    public void setJkaraImpactOn()
    {
    }

    public void setJkaraImpactOff()
    {
    }

    public void setHighSpeed()
    {
    }
}
