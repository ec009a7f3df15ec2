namespace Velmorath.Game.Tests.PlayerAndWeapons;

/// <summary>Something that can be shot, keeping each hit it took so a test can see what a shot dealt.</summary>
internal sealed class RecordingTarget : Destructable
{
    public readonly List<float> Hits = new();

    public override void TakeDamage(float amount) => Hits.Add(amount);
}
