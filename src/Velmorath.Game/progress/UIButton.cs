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
        var open = level > 0;
        animator?.SetBool("lock", !open);
        if (Object.Get<Button>() is { } button) button.Enabled = open;
        if (Object.Get<Toggle>() is { } toggle) toggle.Enabled = open;
    }

    public void setCount(int count)
    {
        if (countText is not null) countText.Value = count.ToString();
    }

    public static SceneObject? findChild(SceneObject parent, string name) => InventoryManager.findChild(parent, name);

    protected override void Awake()
    {
        countText = findChild(Object, "Text")?.Get<Text>();
        animator = Object.Get<Animator>();
    }
}
