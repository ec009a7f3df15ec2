using Velmorath.Engine;

namespace Velmorath.Game.Frame;

/// <summary>Sends a cloud across the sky every <see cref="spawnInterval"/> seconds; the clouds move by their own animation.</summary>
public sealed class CloudSpawner : Behaviour
{
    public float spawnInterval;
    public Template[] Clouds = [];
    internal float nextSpawnTime;
    internal int cloudIndex;

    private static readonly Vec3 Entry = new(-50f, 0f, 0f);

    protected override void Start() => nextSpawnTime = Time.Now;

    protected override void Update()
    {
        if (Time.Now <= nextSpawnTime) return;
        var cloud = Instantiate(Clouds[Rand.Range(0, Clouds.Length)], Entry, Quaternion.Identity);
        cloud.Transform.LocalScale *= Rand.Range(0.7f, 1f);
        cloud.Transform.SetParent(Transform, worldPositionStays: true);
        // "cloud" picks one of the three drifts.
        cloud.GetInChildren<Animator>()?.SetInteger("cloud", Rand.Range(1, 4));
        nextSpawnTime = Time.Now + spawnInterval;
    }
}
