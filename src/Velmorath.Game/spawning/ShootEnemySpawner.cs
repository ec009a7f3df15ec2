using Velmorath.Engine;
using Velmorath.Game.Enemies;

namespace Velmorath.Game.Spawning;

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

    /// <summary>The post of the special shooter, past every row's points.</summary>
    private const int SpecialPoint = 21;

    /// <summary>The 3D models, on the nearest row and the special post, turn towards the wall.</summary>
    private static readonly Quaternion TowardsWall = Rotations.Euler(0f, -75.2f, 0f);

    /// <summary>One rifleman on a free point of the rows <paramref name="level"/> opens: the farthest first, the 3D row from 9 on.</summary>
    public void SpawnShooter(int level)
    {
        var range = layerThreeIndex;
        if (level > 2) range = layerTwoIndex;
        if (level > 5) range = layerOneIndex;
        if (level > 8) range = layerZeroIndex;
        var index = getNewIndex(spawnedArray, range);
        if (index == -1) return;
        if (index < layerOneIndex) spawn2DShooter(index);
        else spawn3DShooter(index);
    }

    /// <summary>At most one special shooter at a time, on its own post; it keeps its template's tags, scale and values.</summary>
    public void spawnSpecial()
    {
        // A scene without the special post has nowhere to put one.
        if (!specialVilllanunLocked || SpecialPoint >= spawnedArray.Length || SpecialPoint >= ShootingPoints.Length) return;
        if (spawnedArray[SpecialPoint].Exists()) return;
        var a = Rand.Range(0, special.Length);
        var copy = Instantiate(special[a], ShootingPoints[SpecialPoint].Transform.Position, TowardsWall);
        spawnedArray[SpecialPoint] = copy;
        copy.Transform.SetParent(Shooters.GetChild(0).Transform);
        if (a == 0 && copy.Get<VillanCrouch>() is { } villain) villain.Stupid = true;
    }

    protected override void Start()
    {
        layerThreeIndex = layer3Points;
        layerTwoIndex = layerThreeIndex + layer2Points;
        layerOneIndex = layerTwoIndex + layer1Points;
        layerZeroIndex = layerOneIndex + layer0Points;
        spawnedArray = new SceneObject?[layerZeroIndex + 1];
        // A scene with no posts places no shooters.
        var points = Object.ChildCount > 0 ? Object.GetChild(0) : null;
        ShootingPoints = new SceneObject[points?.ChildCount ?? 0];
        for (var i = 0; i < ShootingPoints.Length; i++) ShootingPoints[i] = points!.GetChild(i);
    }

    private int getNewIndex(SceneObject?[] slots, int range) => SpawnSlots.FreeIndex(Rand, slots, 0, range);

    /// <summary>Rows are ordered farthest first: 3, 2, 1, then the 3D row 0.</summary>
    private int calculateLayerIndex(int arrayIndex) =>
        arrayIndex < layerThreeIndex ? 3 : arrayIndex < layerTwoIndex ? 2 : arrayIndex < layerOneIndex ? 1 : 0;

    /// <summary>A sprite-drawn rifleman, drawn on its row's sorting layer, its hit boxes sized to its row.</summary>
    private void spawn2DShooter(int index)
    {
        var s = Instantiate(shooter2D, ShootingPoints[index].Transform.Position, Quaternion.Identity).GetInChildren<VillanShooter>()!;
        var layer = calculateLayerIndex(index);
        fillValuesFromArray(s, index, layer);
        assignSortingLayer(s.Object, LayerProperties[layer].renderLayer);
        foreach (var box in s.Object.GetAllInChildren<BoxCollider>()) box.Size *= LayerProperties[layer].colliderRatio;
        spawnedArray[index] = s.Object;
    }

    private void spawn3DShooter(int index)
    {
        var s = Instantiate(shooter3D, ShootingPoints[index].Transform.Position, TowardsWall).GetInChildren<VillanShooter>()!;
        fillValuesFromArray(s, index, calculateLayerIndex(index));
        spawnedArray[index] = s.Object;
    }

    /// <summary>
    /// The row's rise speed and size, and a drawn character: one in three stupid, a third of the others regular
    /// on a rhythm of 2 seconds. The 3D row joins row 1, whose tag and group it shares.
    /// </summary>
    private void fillValuesFromArray(VillanShooter shooter, int index, int layerindex)
    {
        var properties = LayerProperties[layerindex];
        shooter.upSpeed = properties.UpSpeed;
        shooter.Transform.LocalScale = new Vec3(properties.size);
        shooter.Stupid = Rand.Range(1, 4) == 3;
        shooter.IdleTime = Rand.Range(0.4f, 2.5f);
        if (shooter.Stupid) shooter.RegularShooter = false;
        else if (Rand.Range(0, 3) == 2)
        {
            shooter.RegularShooter = true;
            shooter.IdleTime = 2f;
        }
        var n = layerindex == 0 ? 1 : layerindex;
        var tag = "Layer" + n;
        shooter.Object.Tag = tag;
        shooter.Transform.SetParent(Shooters.GetChild(n - 1).Transform);
        SpawnSlots.setColliderTags(shooter.Object, tag);
    }

    private static void assignSortingLayer(SceneObject obj, string layer)
    {
        foreach (var sprite in obj.GetAllInChildren<SpriteRenderer>()) sprite.SortingLayerName = layer;
    }
}
