using Velmorath.Engine;

namespace Velmorath.Game.Tests.Allies;

/// <summary>
/// Allied soldiers under "AISoldier2DManager" with their targeting manager over a container of walkers standing
/// still; every shot a soldier is told to fire is recorded, and his "fire" taken off as his firing animation would.
/// </summary>
internal sealed class AllyLine
{
    /// <summary>Exact in binary, so due times fall on frames without rounding.</summary>
    public const float Frame = 0.125f;

    public static readonly AnimatorController SoldierController = new AnimatorControllerBuilder("Soldier")
        .Bool("fire").Bool("jkara")
        .Layer("Base", l => l.State("idle", null))
        .Build();

    public readonly Runtime Rt;
    public readonly AIManager Ai;
    public readonly SceneObject Walkers;
    public readonly List<SoldierShooter> Soldiers = [];
    public readonly List<(float At, int Soldier, Vec3 Target)> Shots = [];
    private readonly SceneObject _laneEnd;

    public AllyLine(int soldiers = 2, float minX = -2f, float maxX = 10f, Action<Runtime>? before = null)
    {
        Rt = GameWorld.New();
        before?.Invoke(Rt);
        var scene = Rt.ActiveScene;
        Walkers = scene.Create("Walkers");
        _laneEnd = scene.Create("LaneEnd");
        _laneEnd.Transform.Position = new Vec3(-30f, 0f, 0f);
        var allies = scene.Create("AISoldier2DManager");
        for (var i = 0; i < soldiers; i++)
        {
            var soldier = scene.Create("Soldier" + i, allies);
            soldier.Add(new Animator { Controller = SoldierController });
            Soldiers.Add(soldier.Add(new SoldierShooter()));
        }
        Ai = scene.Create("AI").Add(new AIManager { soldiers = Soldiers, villans = [Walkers], minRangeX = minX, maxRangeX = maxX });
    }

    public float Now => Rt.Time.Now;

    /// <summary>A walker standing at x = <paramref name="x"/>, spawned on <paramref name="lane"/>, in <paramref name="container"/> (the walkers when none).</summary>
    public VillanWalk Walker(float x, int lane = 0, SceneObject? container = null)
    {
        var obj = Rt.ActiveScene.Create("Walker", container ?? Walkers);
        obj.Transform.Position = new Vec3(x, 0f, 2f);
        return obj.Add(new VillanWalk { speed = 0f, scaleFactor = 0f, target = _laneEnd, spawnIndex = lane });
    }

    public bool Firing(int soldier) => Soldiers[soldier].Object.Get<Animator>()!.GetBool("fire");

    /// <summary>Runs frames until the game time reaches <paramref name="time"/>: the run ends on the first frame at or past it.</summary>
    public void RunUntil(float time)
    {
        while (Now < time - 1e-4f)
        {
            Rt.Tick(Frame);
            for (var i = 0; i < Soldiers.Count; i++)
            {
                if (!Firing(i)) continue;
                Shots.Add((Now, i, Soldiers[i].BulletTarget));
                Soldiers[i].setFireOff();
            }
        }
    }

    public float[] ShotTimes => Shots.Select(s => s.At).ToArray();
}
