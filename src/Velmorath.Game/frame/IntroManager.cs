using Velmorath.Engine;

namespace Velmorath.Game.Frame;

/// <summary>The intro panel: two seconds into every level 1 it appears and freezes the battle until its button is pressed.</summary>
public sealed class IntroManager : Behaviour
{
    /// <summary>Bound to the intro panel's button.</summary>
    public void StartGame()
    {
        Object.SetActive(false);
        Time.Scale = 1f;
    }

    protected override void Awake()
    {
        Object.SetActive(false);
        // Only the level number counts: level 1 of every type shows the intro.
        if (InterLevelManager.Instance.CurrentLevel == 1) Invoke(Invoked, 2f);
    }

    private void Invoked()
    {
        Object.SetActive(true);
        Time.Scale = 0f;
    }
}
