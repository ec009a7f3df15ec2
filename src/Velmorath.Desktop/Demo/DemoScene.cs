using Velmorath.Engine;

namespace Velmorath.Desktop.Demo;

/// <summary>
/// A small frontier view to show the program working until the game's own scenes exist: sky, sun and
/// clouds, two rows of hills, the ground, the mud-brick wall at the left, a traveller walking to and
/// fro, a title with a button that changes it and sounds a horn, and buttons that open the games
/// service's leaderboard and achievements screens.
/// </summary>
internal sealed class DemoScene
{
    public const string Title = "Velmorath";
    public const string ClickedTitle = "The wall holds!";

    /// <summary>The art folders the demo draws from.</summary>
    public static IReadOnlyList<string> ArtFolders { get; } = ["demo/", "ui/button"];

    public const float CameraSize = 3.5f;

    private readonly ArtManifest _art;

    public DemoScene(ArtManifest art) => _art = art;

    public void Build(Scene scene)
    {
        scene.Runtime.SortingLayers.Define("Background", "Default", "Foreground");

        var camera = scene.Create("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.LocalPosition = new Vec3(0f, 0f, -10f);
        camera.Add(new Camera { OrthographicSize = CameraSize, BackgroundColor = Color.FromHex("#f2c98f") });

        Place(scene, "Sky", "demo/sky", new Vec3(0f, 0f, 100f), "Background");
        Place(scene, "Sun", "demo/sun", new Vec3(3.3f, 1.75f, 95f), "Background");
        Place(scene, "Cloud", "demo/cloud", new Vec3(-2.6f, 2.45f, 92f), "Background")
            .Add(new Patrol { From = -4.5f, To = 1.5f, Speed = 0.18f });
        var smallCloud = Place(scene, "Small Cloud", "demo/cloud", new Vec3(4.6f, 2.95f, 93f), "Background");
        smallCloud.Transform.LocalScale = new Vec3(0.65f, 0.65f, 1f);
        smallCloud.Add(new Patrol { From = 2.5f, To = 5.4f, Speed = 0.12f });
        Place(scene, "Far Hills", "demo/hills-far", new Vec3(0.4f, -1.75f, 90f), "Background");
        Place(scene, "Near Hills", "demo/hills-near", new Vec3(-0.3f, -2.25f, 80f), "Background");

        Place(scene, "Ground", "demo/ground", new Vec3(0f, -3.5f, 40f), "Default");
        Place(scene, "Wall", "demo/wall", new Vec3(-4.55f, -2.6f, 10f), "Default");
        Place(scene, "Traveller", "demo/traveller", new Vec3(-2f, -2.75f, 5f), "Default")
            .Add(new Patrol { From = -2.4f, To = 4.8f, Speed = 1.1f, FaceTravel = true });

        Place(scene, "Bush", "demo/bush", new Vec3(2.3f, -3.05f, 2f), "Foreground");
        var smallBush = Place(scene, "Small Bush", "demo/bush", new Vec3(-1.2f, -3.2f, 2f), "Foreground");
        smallBush.Transform.LocalScale = new Vec3(0.75f, 0.75f, 1f);

        BuildUi(scene);
    }

    private void BuildUi(Scene scene)
    {
        var canvas = scene.Create("Canvas");
        canvas.Add(new Canvas());

        var title = scene.Create("Title", canvas);
        title.Add(new RectTransform
        {
            AnchorMin = new Vec2(0.5f, 1f),
            AnchorMax = new Vec2(0.5f, 1f),
            Pivot = new Vec2(0.5f, 1f),
            AnchoredPosition = new Vec2(0f, -28f),
            SizeDelta = new Vec2(1000f, 130f),
        });
        var titleText = title.Add(new Text { Value = Title, FontSize = 96f, Color = Color.FromHex("#fff1d6"), Outline = true });

        var horn = CreateButton(scene, canvas, "Button", "Sound the horn", new Vec2(0f, -176f), new Vec2(320f, 88f));
        horn.Add(new AudioSource { Clip = HornClip(), PlayOnAwake = false, Volume = 0.8f });
        horn.Add(new HornButton { Label = titleText, Other = ClickedTitle });
        CreateButton(scene, canvas, "LeaderboardButton", "Leaderboard", new Vec2(-130f, -284f), new Vec2(240f, 68f))
            .Add(new GamesButton { Screen = GamesScreenKind.Leaderboard });
        CreateButton(scene, canvas, "AchievementsButton", "Achievements", new Vec2(130f, -284f), new Vec2(240f, 68f))
            .Add(new GamesButton { Screen = GamesScreenKind.Achievements });
    }

    /// <summary>A button hanging from the top middle of the canvas, its top edge <paramref name="at"/> below it, with its label.</summary>
    private SceneObject CreateButton(Scene scene, SceneObject canvas, string name, string text, Vec2 at, Vec2 size)
    {
        var button = scene.Create(name, canvas);
        button.Add(new RectTransform
        {
            AnchorMin = new Vec2(0.5f, 1f),
            AnchorMax = new Vec2(0.5f, 1f),
            Pivot = new Vec2(0.5f, 1f),
            AnchoredPosition = at,
            SizeDelta = size,
        });
        button.Add(new Image { Sprite = _art.Sprite("ui/button") });
        button.Add(new Button());

        var label = scene.Create("Label", button);
        label.Add(new RectTransform { AnchorMin = Vec2.Zero, AnchorMax = Vec2.One, SizeDelta = Vec2.Zero });
        label.Add(new Text { Value = text, FontSize = size.Y * 0.36f, Color = Color.FromHex("#fbe9cf") });
        return button;
    }

    /// <summary>A short horn call: a low tone and its fifth, swelling in and dying away, in a fifth of a second.</summary>
    private static AudioClip HornClip()
    {
        const int rate = 22050;
        var samples = new float[rate / 5];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            var envelope = MathF.Min(1f, t / 0.015f) * MathF.Exp(-t * 14f);
            var tone = MathF.Sin(MathF.Tau * 220f * t) + 0.5f * MathF.Sin(MathF.Tau * 330f * t) + 0.25f * MathF.Sin(MathF.Tau * 440f * t);
            samples[i] = 0.45f * envelope * tone;
        }
        return AudioClip.FromSamples("demo/horn", samples, rate);
    }

    private SceneObject Place(Scene scene, string name, string art, Vec3 position, string layer)
    {
        var obj = scene.Create(name);
        obj.Transform.LocalPosition = position;
        obj.Add(new SpriteRenderer { Sprite = _art.Sprite(art), SortingLayerName = layer });
        return obj;
    }
}
