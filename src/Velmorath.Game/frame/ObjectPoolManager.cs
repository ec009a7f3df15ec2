using Velmorath.Engine;
using Velmorath.Game.Core;

namespace Velmorath.Game.Frame;

/// <summary>Fixed sets of effect copies made when the battle starts and handed out in strict circular order by tag.</summary>
public sealed class ObjectPoolManager : Behaviour
{
    /// <summary>One pool the scene asks for: <see cref="size"/> copies of <see cref="template"/> under <see cref="tag"/>.</summary>
    public sealed record Pool
    {
        public string tag = "";
        public Template template = null!;
        public int size;
    }

    public List<Pool> pools = [];

    internal Dictionary<string, Queue<SceneObject>> poolDictionary = new();

    public static ObjectPoolManager Instance => ManagerSlot.Get<ObjectPoolManager>();

    /// <summary>The copy handed out longest ago, placed and restarted; null when no pool has <paramref name="tag"/>.</summary>
    public SceneObject? SpawnFromPool(string tag, Vec3 position, Quaternion rotation)
    {
        if (!poolDictionary.TryGetValue(tag, out var queue))
        {
            Log.Warning("Pool with tag" + tag + " does not exist ");
            return null;
        }
        // A pool of no copies has nothing to hand out.
        if (queue.Count == 0) return null;
        var obj = queue.Dequeue();
        obj.SetActive(true);
        obj.Transform.SetPositionAndRotation(position, rotation);
        obj.Get<IPoolObject>()?.onSpawned();
        queue.Enqueue(obj);
        return obj;
    }

    /// <summary>The pool's objects in queue order, the next to be handed out first.</summary>
    public List<SceneObject>? getWholeList(string tag) =>
        poolDictionary.TryGetValue(tag, out var queue) ? new List<SceneObject>(queue) : null;

    /// <summary>Deactivates every object of the pool of the current scene's manager.</summary>
    public static void DisableAll(string tag)
    {
        if (Instance.getWholeList(tag) is not { } objects) return;
        foreach (var obj in objects) obj.SetActive(false);
    }

    protected override void Awake()
    {
        ManagerSlot.Hold(this);
        poolDictionary = new();
        foreach (var pool in pools)
        {
            var queue = new Queue<SceneObject>(pool.size);
            for (var i = 0; i < pool.size; i++)
            {
                var copy = Instantiate(pool.template, Transform.Position, Quaternion.Identity, Object);
                copy.SetActive(false);
                queue.Enqueue(copy);
            }
            poolDictionary[pool.tag] = queue;
        }
    }
}
