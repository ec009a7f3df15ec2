using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>Places shooting villains on their posts, farthest row first, nearer rows as the level's difficulty rises.</summary>
public sealed class ShootEnemySpawner : Behaviour
{
    /// <summary>What a row gives the shooters placed on it.</summary>
    public sealed record PointLayer
    {
        public float UpSpeed;
        public float size;
        public float colliderRatio;
        public string renderLayer = "";
    }

    public SceneObject Shooters = null!;
    public Template shooter2D = null!;
    public Template shooter3D = null!;
    public Template[] special = [];
    public bool specialVilllanunLocked;
    public PointLayer[] LayerProperties = [];
    internal SceneObject[] ShootingPoints = [];
    internal SceneObject?[] spawnedArray = [];
    public int layer0Points;
    public int layer1Points;
    public int layer2Points;
    public int layer3Points;
    internal int layerZeroIndex;
    internal int layerOneIndex;
    internal int layerTwoIndex;
    internal int layerThreeIndex;

    public void SpawnShooter(int level)
    {
    }

    public void spawnSpecial()
    {
    }
}
