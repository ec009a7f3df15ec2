using Velmorath.Engine;

namespace Velmorath.Game.Tests.Enemies;

/// <summary>
/// The smallest battle a villain lives in: the score, an end of battle that only holds its flag, a drop
/// manager, the dust pools, and characters built from fixture templates.
/// </summary>
internal sealed class Battlefield
{
    public readonly Runtime Rt;
    public readonly ScoreManager Score;
    public readonly EndLevelManager EndLevel;

    public Battlefield()
    {
        Rt = GameWorld.New();
        var scene = Rt.ActiveScene;
        var manager = scene.Create("Manager");
        Score = manager.Add(new ScoreManager());
        // Asleep: its own moments stay out of these tests, its flag is what the villains read.
        EndLevel = manager.Add(new EndLevelManager
        {
            Enabled = false,
            giftObject = scene.Create("GiftObject"),
            ratingWindow = scene.Create("RatingWindow").Add(new RatingScript()),
            pausePanel = scene.Create("PausePanel"),
        });
        // The field has no inventory to draw supplies against: a draw over a range of one never picks the dropping number.
        manager.Add(new DropManager { dropOddsCount = 1 });
        scene.Create("Pools").Add(new ObjectPoolManager
        {
            pools =
            [
                new ObjectPoolManager.Pool { tag = "FeetEffect", template = Effect("FeetDust"), size = 1 },
                new ObjectPoolManager.Pool { tag = "FallEffect", template = Effect("FallDust"), size = 1 },
            ],
        });
        Rt.Tick(0.25f);
    }

    public static Template Effect(string name) => new(name, root => root.Add(new CountingEffect()));

    /// <summary>Every parameter and state a villain's controller may be asked for.</summary>
    public static AnimatorController Controller(params string[] states) =>
        new AnimatorControllerBuilder("Villain")
            .Bool("hit").Int("die").Bool("attack").Bool("moving").Int("randomNum")
            .Layer("Base", l =>
            {
                l.State("idle", null);
                foreach (var s in states) l.State(s, null);
            })
            .Build();

    /// <summary>A character with its counter, death sequence, controller and voice (given as the scene would) on its root, and a collider on a child.</summary>
    public static Template Character<T>(string name, Func<T> villain, float hitPoints = 10f, int deaths = 1, bool scores = true)
        where T : Villan =>
        new(name, root =>
        {
            var character = root.Add(villain());
            character.animator = root.Add(new Animator { Controller = Controller("runforward", "runforward1", "runforward2", "runforward3") });
            character.audioSource = root.Add(new AudioSource { PlayOnAwake = false });
            root.Add(new BoxCollider());
            root.Add(new Health { hitPoints = hitPoints });
            root.Add(new AnimateAndDie { num = deaths, updateScore = scores });
            root.AddChild("Body").Add(new BoxCollider());
        });

    /// <summary>An assassin as his template makes him: walking at the commander, and where he runs off to after the blow.</summary>
    public static Template Assassin(
        SceneObject commander, SceneObject wayOut, float speed = 0f, int walks = 1, float hitPoints = 10f, bool scores = true, string name = "Assassin") =>
        Character(name, () => new VillanAssasin { speed = speed, target = commander, newTarget = wayOut, numWalks = walks }, hitPoints, scores: scores);

    public SceneObject Spawn(Template template, Vec3 at) => Rt.ActiveScene.Instantiate(template, at, Quaternion.Identity);

    /// <summary>A plain villain standing at <paramref name="at"/>, started.</summary>
    public Villan Villain(Vec3 at = default, float hitPoints = 10f, int deaths = 1)
    {
        var obj = Spawn(Character("Villain", () => new Villan { hitSound = Clip("hit"), dieSound = Clip("die") }, hitPoints, deaths), at);
        Rt.Tick(0.25f);
        return obj.Get<Villan>()!;
    }

    /// <summary>A walker standing still <paramref name="at"/>, its lane ending at the origin.</summary>
    public VillanWalk StandingWalker(Vec3 at, float hitPoints = 10f)
    {
        var end = Rt.ActiveScene.Create("End");
        var obj = Spawn(Character("Walker", () => new VillanWalk { speed = 0f, hitSound = Clip("hit") }, hitPoints), at);
        var walker = obj.Get<VillanWalk>()!;
        walker.target = end;
        Rt.Tick(0.25f);
        return walker;
    }

    public static AudioClip Clip(string name) => GameWorld.Clip(name, seconds: 1f);

    public static void Kill(Human character) => character.health!.TakeDamage(character.health.hitPoints);
}

/// <summary>A pooled effect that counts how often it was handed out.</summary>
internal sealed class CountingEffect : Behaviour, IPoolObject
{
    public int Spawned;

    public void onSpawned() => Spawned++;
}
