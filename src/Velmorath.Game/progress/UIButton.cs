using Velmorath.Engine;

namespace Velmorath.Game.Progress;

/// <summary>
/// An item button of the battle screen: its lock and the count shown in its "Text" child. A press on it while
/// locked does nothing but shake the lock and play the locked sound, so the player sees why.
/// </summary>
public sealed class UIButton : Behaviour
{
    /// <summary>The state of the button's controller that shakes the lock.</summary>
    public const string LockShake = "LockShake";

    internal Text? countText;

    internal Animator? animator;

    /// <summary>The button's own sound source, holding the locked sound.</summary>
    internal AudioSource? lockedSound;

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

    /// <summary>A switched-off button refuses presses for other reasons too (the war cry refilling): only a shown lock answers.</summary>
    private void pressRefused()
    {
        if (animator is null || !animator.GetBool("lock")) return;
        animator.Play(LockShake, -1, 0f);
        lockedSound?.Play();
    }

    protected override void Awake()
    {
        countText = findChild(Object, "Text")?.Get<Text>();
        animator = Object.Get<Animator>();
    }

    // Before the first frame, when the scene has added everything else the button is made of.
    protected override void Start()
    {
        lockedSound = Object.Get<AudioSource>();
        if (Object.Get<Selectable>() is { } control) control.OnPressRefused += pressRefused;
    }
}
