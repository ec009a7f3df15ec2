using Velmorath.Engine;
using Velmorath.Game.Frame;
using Velmorath.Game.Progress;

namespace Velmorath.Game.Flow;

/// <summary>A level-type button of the title: opened, its padlock child "lock" hidden, once the stored progress opens its type.</summary>
public sealed class scrollButton : Behaviour
{
    /// <summary>The level code of its type, the one its button passes to the loader.</summary>
    public int buttonINdex;

    // Otherwise the button keeps the locked state the scene gives it.
    protected override void Start()
    {
        if (InterLevelManager.TypeOfCode(buttonINdex) is not { } type || !LevelProgress.IsOpen(Settings, type)) return;
        Object.Get<Button>()!.Interactable = true;
        Transform.Find("lock")?.Object.SetActive(false);
    }
}
