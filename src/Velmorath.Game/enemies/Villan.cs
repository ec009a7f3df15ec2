using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>Every enemy and villager: dust at the feet and at a fall, and a supply drop. Its animations call these.</summary>
public class Villan : Human
{
    public SceneObject? leftFeet;
    public SceneObject? rightFeet;
    public SceneObject? spine;

    /// <summary>One footstep in this many raises dust.</summary>
    public int feetSmokeOdds = 4;

    public void DropPackage()
    {
    }

    public void LeftFeetSmoke()
    {
    }

    public void RightFeetSmoke()
    {
    }

    public void FallSmoke()
    {
    }
}
