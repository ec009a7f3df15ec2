using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>An item button of the battle screen: its lock and the count shown in its "Text" child.</summary>
public sealed class UIButton : Behaviour
{
    internal Text? countText;

    internal Animator? animator;

    /// <summary>0 or less locks the button; above 0 opens it.</summary>
    public void setLevel(int level)
    {
    }

    public void setCount(int count)
    {
    }

    public static SceneObject? findChild(SceneObject parent, string name) => InventoryManager.findChild(parent, name);

    protected override void Awake()
    {
    }
}
