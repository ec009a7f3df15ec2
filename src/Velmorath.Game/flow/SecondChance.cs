using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Enemies;
using Velmorath.Game.OutsideServices;
using Velmorath.Game.Progress;

namespace Velmorath.Game.Flow;

/// <summary>
/// The second chance after a defeat with a rewarded advertisement ready: the battle freezes, the save-me panel's
/// clock gives six seconds to take it, and an advertisement watched to its reward gives the battle back.
/// </summary>
internal sealed class SecondChance(EndLevelManager end, BattleFreeze freeze)
{
    private const double Seconds = 6.0;

    private RoutineHandle? countdown;

    private GameTime Time => end.Runtime.Time;

    /// <summary>Everything freezes at once and the clock starts.</summary>
    public void Offer()
    {
        end.SaveMePanel.SetActive(true);
        freeze.Freeze();
        StopTorvane();
        countdown = end.StartRoutine(Clock());
    }

    public void Take()
    {
        // One advertisement per offer: a second press while it plays would only fail to show and end the battle.
        if (countdown is null) return;
        AdManager.Instance.ShowRewardedVideoAd(Answered);
        end.StopRoutine(countdown);
        countdown = null;
    }

    /// <summary>Six seconds of game time, so a pause holds the clock; the hand makes one turn clockwise.</summary>
    private IEnumerator<Wait> Clock()
    {
        yield return Wait.NextFrame;
        // Doubles: late in a long battle a float clock rounds each frame by more than the tolerance below.
        double start = Time.NowPrecise, clock = start, length = Seconds;
        // Within the clock's tolerance six seconds are six seconds, however the frames fall.
        while (clock <= start + length + GameTime.Tolerance)
        {
            end.clockHandle.Transform.LocalRotation = Rotations.Euler(0f, 0f, (float)((clock - start) * -360.0 / length));
            yield return Wait.NextFrame;
            clock += Time.Delta;
        }
        countdown = null;
        end.SaveMePanel.SetActive(false);
        end.endLevelNow();
    }

    /// <summary>The save-me advertisement is over: watched to its reward, the battle goes on; otherwise it ends as lost.</summary>
    private void Answered(bool rewarded)
    {
        end.SaveMePanel.SetActive(false);
        if (!rewarded)
        {
            end.endLevelNow();
            return;
        }
        freeze.Unfreeze();
        HealthManager.Instance.ResetAllHealth();
        end.endLevelFlag = false;
        Villager.dieCount = 0;
        ResetTorvane();
        end.OnSecondChanceTaken();
    }

    /// <summary>The commander on the save-me panel: he falls only when the defenders were killed.</summary>
    private void StopTorvane()
    {
        if (Torvane() is not { } torvane) return;
        torvane.Destructable.damageTaken = 0f;
        torvane.Animator.Speed = 1f;
        if (end.killPlayer) torvane.Animator.SetInteger("die", 1);
    }

    private void ResetTorvane()
    {
        if (Torvane() is not { } torvane) return;
        torvane.Destructable.damageTaken = 0f;
        torvane.Animator.Speed = 1f;
        torvane.Animator.Play("Idle", 0, 0f);
        torvane.Animator.SetInteger("die", 0);
    }

    private (Destructable Destructable, Animator Animator)? Torvane() =>
        end.Runtime.ActiveScene.Find("Torvane") is { } torvane ? (torvane.Get<Destructable>()!, torvane.Get<Animator>()!) : null;
}
