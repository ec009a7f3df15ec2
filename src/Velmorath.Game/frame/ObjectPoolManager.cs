using Velmorath.Engine;

namespace Velmorath.Game;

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

    private static ObjectPoolManager? instance;

    public List<Pool> pools = [];

    internal Dictionary<string, Queue<SceneObject>> poolDictionary = new();

    public static ObjectPoolManager Instance => instance ?? throw new InvalidOperationException("No ObjectPoolManager has been created.");

    /// <summary>The copy handed out longest ago, placed and restarted; null when no pool has <paramref name="tag"/>.</summary>
    public SceneObject? SpawnFromPool(string tag, Vec3 position, Quaternion rotation) => default;

    /// <summary>The pool's objects in queue order, the next to be handed out first.</summary>
    public List<SceneObject>? getWholeList(string tag) => default;

    /// <summary>Deactivates every object of the pool of the current scene's manager.</summary>
    public static void DisableAll(string tag)
    {
    }

    protected override void Awake()
    {
        instance = this;
    }
}
