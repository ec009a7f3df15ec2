using System.Globalization;
using Velmorath.Engine;
using Velmorath.Game;

namespace Velmorath.Content;

/// <summary>
/// What a player sees of the battle now on screen: the living figures where the camera shows them, told apart
/// by their look, and the battle's controls as they are drawn (bars, padlocks, counts, the selected weapon, the
/// war cry's shine, a first day's briefing). It only reads; it is how the built-in player's eyes reach the scene this content builds.
/// </summary>
public sealed class BattleLookout
{
    /// <summary>Pixels a rifleman's body must stand above the lowest it has shown before he counts as risen.</summary>
    private const float RiseSeen = 12f;

    private static readonly string[] Weapons = ["SimpleGunButton", "ShotGunButton", "DoubleGunButton", "GrenadeButton"];

    private readonly Dictionary<SceneObject, int> _ids = new();
    private readonly Dictionary<SceneObject, float> _lowest = new();
    private readonly List<SeenFoe> _foes = new();
    private Scene? _scene;

    /// <summary>The battle screen of <paramref name="runtime"/>'s active scene, or null when no battle is showing.</summary>
    public BattleView? Look(Runtime runtime)
    {
        var scene = runtime.ActiveScene;
        if (scene != _scene)
        {
            _scene = scene;
            _ids.Clear();
            _lowest.Clear();
        }
        if (runtime.MainCamera is not { } camera || scene.Find("Walkers") is not { } walkers || scene.Find("Manager") is null) return null;
        _foes.Clear();
        foreach (var child in walkers.Transform.Children)
        {
            var walker = child.Object;
            if (Living(walker) && At(camera, walker) is { } point) _foes.Add(new SeenFoe(IdOf(walker), KindOf(walker), point));
        }
        if (scene.Find("Shooters") is { } shooters)
        {
            foreach (var row in shooters.Transform.Children)
            foreach (var child in row.Children)
            {
                var rifleman = child.Object;
                if (!Living(rifleman) || At(camera, rifleman) is not { } point) continue;
                var lowest = _lowest[rifleman] = Math.Min(_lowest.GetValueOrDefault(rifleman, point.Y), point.Y);
                _foes.Add(new SeenFoe(IdOf(rifleman), FoeKind.Rifleman, point, Risen: point.Y >= lowest + RiseSeen));
            }
        }
        return new BattleView(runtime.Time.Now, runtime.Time.RealNow, runtime.Input.ScreenSize, _foes, ReadHud(scene));
    }

    private static bool Living(SceneObject figure) => figure.ActiveInHierarchy && figure.Get<Human>() is { alive: true };

    private static FoeKind KindOf(SceneObject walker) =>
        walker.Get<Villager>() is not null ? FoeKind.Villager : walker.Get<VillanAssasin>() is not null ? FoeKind.Assassin : FoeKind.Walker;

    /// <summary>The middle of the figure's body on screen.</summary>
    private static Vec2? At(Camera camera, SceneObject figure)
    {
        if (figure.Get<BoxCollider>() is not { Enabled: true } body) return null;
        var screen = camera.WorldToScreen(body.Bounds.Center);
        return new Vec2(screen.X, screen.Y);
    }

    private int IdOf(SceneObject figure)
    {
        if (!_ids.TryGetValue(figure, out var id)) _ids[figure] = id = _ids.Count;
        return id;
    }

    private static HudReading ReadHud(Scene scene) => new(
        Bar(scene, "PlayerHealthBar"),
        Bar(scene, "FortHealthBar"),
        Math.Max(0, Array.FindIndex(Weapons, name => scene.Find(name)?.FindChild("Selected") is { ActiveSelf: true })),
        Button(scene, "ShotGunButton"),
        Button(scene, "DoubleGunButton"),
        Button(scene, "GrenadeButton"),
        Button(scene, "HumanAid"),
        Button(scene, "FortAid"),
        scene.Find("Jkara")?.FindChild("Shine") is { ActiveInHierarchy: true },
        scene.Find("IntroPanel") is { ActiveInHierarchy: true });

    /// <summary>How full the bar is drawn; a bar not on screen reads full, so it calls for nothing.</summary>
    private static float Bar(Scene scene, string name) =>
        scene.Find(name) is { ActiveInHierarchy: true } bar && bar.FindChild("Fill")?.Get<Image>() is { } fill ? fill.FillAmount : 1f;

    private static ButtonReading Button(Scene scene, string name)
    {
        if (scene.Find(name) is not { ActiveInHierarchy: true } button) return default;
        var open = button.FindChild("Lock") is not { ActiveSelf: true };
        var count = button.FindChild("Text")?.Get<Text>() is { } label && int.TryParse(label.Value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;
        return new ButtonReading(open, count);
    }
}
