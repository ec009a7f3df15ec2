using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>A supply package on the battlefield, collected by touching it.</summary>
public sealed class Drop : Behaviour
{
    public void click()
    {
        // Collecting arrives with supply drops; until then a touched package gives nothing.
    }
}
