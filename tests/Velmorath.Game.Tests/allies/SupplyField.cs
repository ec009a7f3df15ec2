using Velmorath.Engine;
using static Velmorath.Game.Progress.DropManager;

namespace Velmorath.Game.Tests.Allies;

/// <summary>
/// A battle's inventory and item buttons (the progress fixture) with what supplies need besides: a
/// camera, the canvas child "Buttons" with seven widgets in a row along the top, the shared button
/// sound, and a drop manager with a small package and icon. Its integer draws can be scripted.
/// </summary>
internal sealed class SupplyField
{
    public static readonly Sprite[] Pictures = new[] { "shot", "double", "grenade", "humanAid", "fortAid" }.Select(k => new Sprite(k, Vec2.One)).ToArray();

    public readonly BattleScene Battle;
    public readonly DropManager Drops;
    public readonly SceneObject Buttons;

    /// <summary>Every integer draw asked of the manager since the last <see cref="Script"/>, as (min, max).</summary>
    public readonly List<(int Min, int Max)> Draws = new();

    private readonly Queue<int> _script = new();

    private static readonly Template Package = new("Package", root =>
    {
        root.Tag = "NotShoot";
        root.Add(new BoxCollider { Size = new Vec3(1f, 1f, 0.5f) });
        var image = root.AddChild("DropImage").Add(new SpriteRenderer());
        root.Add(new Drop
        {
            ShotGunAmmo = Pictures[0], DoubleGunAmmo = Pictures[1], GrenadeSprite = Pictures[2], HumanAidsprite = Pictures[3], FortAidsprite = Pictures[4],
            DropImage = image,
        });
    });

    private static readonly Template Icon = new("Icon", root =>
    {
        root.Add(new RectTransform { AnchorMin = Vec2.Zero, AnchorMax = Vec2.Zero, SizeDelta = new Vec2(60f, 60f) });
        root.Add(new Image());
        root.Add(new DropTranslate());
    });

    public SupplyField(InterLevelManager.LevelType type = InterLevelManager.LevelType.BorderLevel, params (string Key, int Value)[] stored)
    {
        Battle = new BattleScene(type, stored: stored);
        var scene = Battle.Rt.ActiveScene;
        var camera = scene.Create("Camera");
        camera.Transform.Position = new Vec3(0f, 0f, -10f);
        camera.Add(new Camera { OrthographicSize = 3.5f });
        Buttons = Battle.Ui.canvas.Object.AddChild("Buttons");
        for (var i = 0; i < 7; i++)
            Buttons.AddChild("Button" + i).Add(new RectTransform { AnchorMin = Vec2.One, AnchorMax = Vec2.One, AnchoredPosition = new Vec2(-60f - 110f * i, -60f) });
        InterLevelManager.Instance.button.Clip = GameWorld.Clip("button", seconds: 0.5f);
        Drops = Battle.Manager.Add(new DropManager { dropObject = Package, dropUI = Icon });
        Battle.Rt.Tick(0.02f);
    }

    /// <summary>Stored settings written as "Key=Value,Key=Value".</summary>
    public static (string Key, int Value)[] Stored(string settings) =>
        settings.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(kv => kv.Split('='))
            .Select(kv => (kv[0], int.Parse(kv[1])))
            .ToArray();

    /// <summary>The manager's next integer draws give these numbers, in order.</summary>
    public void Script(params int[] draws)
    {
        Draws.Clear();
        foreach (var n in draws) _script.Enqueue(n);
        Drops.range = (min, max) =>
        {
            Draws.Add((min, max));
            return _script.Dequeue();
        };
    }

    /// <summary>Asks for a drop at <paramref name="at"/> and lets a package take its place; null when nothing dropped.</summary>
    public Drop? DropAt(Vec3 at)
    {
        var before = Packages.ToHashSet();
        Drops.DropPackage(at.X, at.Y, at.Z);
        Battle.Rt.Tick(0.02f);
        return Packages.FirstOrDefault(p => !before.Contains(p));
    }

    public List<Drop> Packages => Battle.Rt.ActiveScene.FindAll<Drop>();

    public List<DropTranslate> Icons => Battle.Rt.ActiveScene.FindAll<DropTranslate>();

    /// <summary>The draws that make each kind, with every item open and the stock of the scarce one low.</summary>
    public static (string Stored, int[] Draws) Making(DropType kind) => kind switch
    {
        DropType.shotGun => ("ShotGunLevel=1,ShotGunAmmo=5", [1, 1, 2]),
        DropType.doubleGun => ("ShotGunLevel=1,DoubleGunLevel=1,DoubleGunAmmo=5", [1, 2, 2]),
        DropType.grenade => ("ShotGunLevel=1,GrenadeLevel=1,GrenadeAmmo=3", [1, 1, 3]),
        DropType.humanAid => ("ShotGunLevel=1,HumanAidLevel=1,HumanAid=1", [1, 1, 3]),
        DropType.fortAid => ("ShotGunLevel=1,FortAidLevel=1,FortAid=0", [1, 1, 3]),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>A field whose next death drops a package of <paramref name="kind"/>.</summary>
    public static SupplyField ReadyToDrop(DropType kind)
    {
        var (stored, draws) = Making(kind);
        var field = new SupplyField(stored: Stored(stored));
        field.Script(draws);
        return field;
    }
}
