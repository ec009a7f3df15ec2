using Velmorath.Engine;

namespace Velmorath.Game.Tests.Characters;

/// <summary>
/// Sits beside a character's own behaviours and notes when its clips call them. Where a call ends a state
/// (the hit, the fall) it clears the flag as the character would, so the timeline runs the same either way.
/// </summary>
internal sealed class EventLog : Behaviour
{
    public readonly List<(string Name, float At)> Calls = new();

    public IEnumerable<float> TimesOf(string name) => Calls.Where(c => c.Name == name).Select(c => c.At);

    private void Note(string name) => Calls.Add((name, Runtime.Time.Now));

    private Animator Animator => Object.Get<Animator>()!;

    public void LeftFeetSmoke() => Note(nameof(LeftFeetSmoke));
    public void RightFeetSmoke() => Note(nameof(RightFeetSmoke));
    public void playBattleCry() => Note(nameof(playBattleCry));
    public void damage() => Note(nameof(damage));
    public void recoverFromHit() => Note(nameof(recoverFromHit));
    public void FallSmoke() => Note(nameof(FallSmoke));
    public void FireNow() => Note(nameof(FireNow));
    public void Reload() => Note(nameof(Reload));
    public void playReloadSound() => Note(nameof(playReloadSound));

    public void setHitOff()
    {
        Note(nameof(setHitOff));
        Animator.SetBool("hit", false);
    }

    public void setDieOff()
    {
        Note(nameof(setDieOff));
        Animator.SetInteger("die", -1);
    }

    public void setFireOff()
    {
        Note(nameof(setFireOff));
        Animator.SetBool("fire", false);
    }
}
