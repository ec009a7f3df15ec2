using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>Sends a cloud across the sky every <see cref="spawnInterval"/> seconds; the clouds move by their own animation.</summary>
public sealed class CloudSpawner : Behaviour
{
    public float spawnInterval;
    public Template[] Clouds = [];
    internal float nextSpawnTime;
    internal int cloudIndex;

    protected override void Start()
    {
    }

    protected override void Update()
    {
    }
}
