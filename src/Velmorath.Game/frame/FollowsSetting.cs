using Velmorath.Engine;

namespace Velmorath.Game.Frame;

/// <summary>
/// Keeps a piece of the screen in step with one of the player's on/off settings: <see cref="apply"/> runs in its
/// first frame and again whenever the setting changes, so a settings screen opened over this one acts at once.
/// </summary>
public sealed class FollowsSetting : Behaviour
{
    public Func<PlayerSettings, bool> setting = null!;
    public Action<bool> apply = null!;

    private bool? applied;

    protected override void Update()
    {
        var now = setting(InterLevelManager.Instance.PlayerSettings);
        if (now == applied) return;
        applied = now;
        apply(now);
    }
}
