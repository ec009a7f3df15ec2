namespace Velmorath.Game.Core;

/// <summary>What a character does when its <see cref="Health"/> is hit or runs out; the characters' own folders supply it.</summary>
public interface IDeathSequence
{
    void animateAndDie();

    void GetHit();
}
