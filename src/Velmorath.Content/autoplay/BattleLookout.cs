using System.Collections.Immutable;
using System.Globalization;
using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Enemies;
using Velmorath.Game.Flow;

namespace Velmorath.Content;

/// <summary>
/// What a player sees of the battle now on screen: the living figures where the camera shows them, told apart
/// by their look, and the battle's controls as they are drawn (bars, padlocks, counts, the selected weapon, the
/// war cry's shine, a first day's briefing, the end of the battle, the training day's prompts). It only reads; it is
/// how the built-in player's eyes reach the scene this content builds.
/// </summary>
public sealed class BattleLookout
{
    /// <summary>Pixels a rifleman's body must stand above the lowest it has shown before he counts as risen.</summary>
    private const float RiseSeen = 12f;

    private static readonly ImmutableArray<string> Weapons = ["SimpleGunButton", "ShotGunButton", "DoubleGunButton", "GrenadeButton"];

    private readonly Dictionary<SceneObject, (int Id, FoeKind Kind)> _known = new();
    private readonly Dictionary<SceneObject, float> _lowest = new();
    private readonly List<SeenFoe> _foes = new();
    private Scene? _scene;

    /// <summary>The parts of the active scene the lookout reads, found once when the scene comes; null when it is no battle.</summary>
    private Screen? _screen;

    /// <summary>The battle screen of <paramref name="runtime"/>'s active scene, or null when no battle is showing.</summary>
    public BattleView? Look(Runtime runtime)
    {
        var scene = runtime.ActiveScene;
        if (scene != _scene)
        {
            _scene = scene;
            _known.Clear();
            _lowest.Clear();
            _screen = Screen.Of(scene);
        }
        if (runtime.MainCamera is not { } camera || _screen is not { } screen) return null;
        _foes.Clear();
        foreach (var child in screen.Walkers.Transform.Children)
        {
            var walker = child.Object;
            if (Living(walker) && At(camera, walker) is { } point)
            {
                var (id, kind) = Known(walker, KindOf);
                _foes.Add(new SeenFoe(id, kind, point));
            }
        }
        if (screen.Shooters is { } shooters)
        {
            foreach (var row in shooters.Transform.Children)
                foreach (var child in row.Children)
                {
                    var rifleman = child.Object;
                    if (!Living(rifleman) || At(camera, rifleman) is not { } point) continue;
                    var lowest = _lowest[rifleman] = Math.Min(_lowest.GetValueOrDefault(rifleman, point.Y), point.Y);
                    _foes.Add(new SeenFoe(Known(rifleman, Rifleman).Id, FoeKind.Rifleman, point, Risen: point.Y >= lowest + RiseSeen));
                }
        }
        if (screen.Ring is { ActiveInHierarchy: true } ring)
            _foes.Add(new SeenFoe(Known(ring, Dummy).Id, FoeKind.Dummy, Middle(ring.Get<RectTransform>()!)));
        return new BattleView(runtime.Time.Now, runtime.Time.RealNow, runtime.Input.ScreenSize, _foes, screen.ReadHud());
    }

    private static bool Living(SceneObject figure) => figure.ActiveInHierarchy && figure.Get<Human>() is { alive: true };

    private static FoeKind KindOf(SceneObject walker) =>
        walker.Get<Villager>() is not null ? FoeKind.Villager : walker.Get<VillanAssasin>() is not null ? FoeKind.Assassin : FoeKind.Walker;

    private static FoeKind Rifleman(SceneObject _) => FoeKind.Rifleman;

    private static FoeKind Dummy(SceneObject _) => FoeKind.Dummy;

    private static Vec2 Middle(RectTransform widget) => widget.Canvas!.CanvasToScreen(widget.GetCanvasRect()).Center;

    /// <summary>The middle of the figure's body on screen.</summary>
    private static Vec2? At(Camera camera, SceneObject figure)
    {
        if (figure.Get<BoxCollider>() is not { Enabled: true } body) return null;
        var screen = camera.WorldToScreen(body.Bounds.Center);
        return new Vec2(screen.X, screen.Y);
    }

    /// <summary>The figure's id (in the order figures were first seen) and its kind, which its look never changes.</summary>
    private (int Id, FoeKind Kind) Known(SceneObject figure, Func<SceneObject, FoeKind> kindOf)
    {
        if (!_known.TryGetValue(figure, out var known)) _known[figure] = known = (_known.Count, kindOf(figure));
        return known;
    }

    /// <summary>The battle scene's figures' groups and controls, as its content builds them.</summary>
    private sealed class Screen
    {
        public required SceneObject Walkers { get; init; }
        public SceneObject? Shooters { get; init; }
        public required Bar SoldierBar { get; init; }
        public required Bar FortBar { get; init; }
        public required SceneObject?[] WeaponsSelected { get; init; }
        public required Control ShotGun { get; init; }
        public required Control DoubleGun { get; init; }
        public required Control Grenade { get; init; }
        public required Control SoldierAid { get; init; }
        public required Control FortAid { get; init; }
        public SceneObject? WarCryShine { get; init; }
        public SceneObject? Briefing { get; init; }
        public required EndLevelManager End { get; init; }

        /// <summary>The training day's Next, and the ring of its touch prompt (the prompt's child 1).</summary>
        public SceneObject? Next { get; init; }
        public SceneObject? Ring { get; init; }

        public static Screen? Of(Scene scene) =>
            scene.Find("Walkers") is not { } walkers || scene.Find("Manager")?.Get<EndLevelManager>() is not { } end
                ? null
                : new Screen
                {
                    Walkers = walkers,
                    Shooters = scene.Find("Shooters"),
                    SoldierBar = Bar.Of(scene.Find("PlayerHealthBar")),
                    FortBar = Bar.Of(scene.Find("FortHealthBar")),
                    WeaponsSelected = [.. Weapons.Select(name => scene.Find(name)?.FindChild("Selected"))],
                    ShotGun = Control.Of(scene.Find("ShotGunButton")),
                    DoubleGun = Control.Of(scene.Find("DoubleGunButton")),
                    Grenade = Control.Of(scene.Find("GrenadeButton")),
                    SoldierAid = Control.Of(scene.Find("HumanAid")),
                    FortAid = Control.Of(scene.Find("FortAid")),
                    WarCryShine = scene.Find("Jkara")?.FindChild("Shine"),
                    Briefing = scene.Find("IntroPanel"),
                    End = end,
                    Next = scene.Find("continuePanel"),
                    Ring = scene.Find("TouchPanel")?.GetChild(1),
                };

        public HudReading ReadHud() => new(
            SoldierBar.Read(),
            FortBar.Read(),
            Math.Max(0, Array.FindIndex(WeaponsSelected, IsShown)),
            ShotGun.Read(),
            DoubleGun.Read(),
            Grenade.Read(),
            SoldierAid.Read(),
            FortAid.Read(),
            WarCryShine is { ActiveInHierarchy: true },
            Briefing is { ActiveInHierarchy: true },
            End.endLevelFlag,
            Next is { ActiveInHierarchy: true },
            // Only the training day has a Next.
            Next is not null);

        private static bool IsShown(SceneObject? mark) => mark is { ActiveSelf: true };
    }

    /// <summary>A bar and its fill; a bar not on screen reads full, so it calls for nothing.</summary>
    private readonly record struct Bar(SceneObject? Object, Image? Fill)
    {
        public static Bar Of(SceneObject? bar) => new(bar, bar?.FindChild("Fill")?.Get<Image>());

        public float Read() => Object is { ActiveInHierarchy: true } && Fill is { } fill ? fill.FillAmount : 1f;
    }

    /// <summary>A weapon or aid button, its padlock and its count.</summary>
    private readonly record struct Control(SceneObject? Object, SceneObject? Lock, Text? Count)
    {
        public static Control Of(SceneObject? button) => new(button, button?.FindChild("Lock"), button?.FindChild("Text")?.Get<Text>());

        public ButtonReading Read()
        {
            if (Object is not { ActiveInHierarchy: true }) return default;
            var count = Count is { } label && int.TryParse(label.Value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;
            return new ButtonReading(Lock is not { ActiveSelf: true }, count);
        }
    }
}
