using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Flow;
using Velmorath.Game.Players;
using Velmorath.Game.Progress;

namespace Velmorath.Content;

/// <summary>
/// What the training day adds to the border battle: the straw "dummy" on the nearest row, the soldier at rest with
/// his firing loop off until the first lesson, and the <see cref="TrainingMaster"/> with its canvas.
/// </summary>
internal static class TrainingGround
{
    /// <summary>
    /// The camera looks a little left and up, so at the lesson's close view the soldier on the wall shows under the
    /// bars and the dummy above the commander's box.
    /// </summary>
    public static readonly Vec3 CameraPosition = new(-1.6f, 0.15f, -10f);

    /// <summary>The dummy stands on the second row, out in the open right of the wall, drawn as that row's size.</summary>
    private static readonly DepthRow Row = BattleLayout.Rows[1];

    private const float DummyX = 0.9f;

    /// <summary>Half the dummy's height, so its middle (where the pointer and the grenade aim) stands over the row's ground.</summary>
    private const float HalfHeight = 0.75f;

    private static readonly Vec3 DummyBox = new(0.6f, 1.4f, 0.4f);

    /// <summary>The camera's size once it has closed in, as <see cref="TrainingMaster"/> eases it.</summary>
    private const float LessonView = 2.4f;

    public static void Build(ArtCatalog art, Scene scene, BattleManagers managers, SceneObject soldier)
    {
        var dummy = Dummy(art, scene);
        soldier.Get<PlayerShoot>()!.Enabled = false;
        soldier.Get<Animator>()!.SetBool("active", false);
        var master = managers.Root.Add(new TrainingMaster
        {
            greanadeShooter = soldier.FindChild(PlayerRig.LauncherName)!.Get<CannonShooter>()!,
            simpleGun = scene.Find("SimpleGunButton")!,
            grenadeButton = scene.Find("GrenadeButton")!.Get<UIButton>(),
            dummyObject = dummy,
        });
        TrainingCanvas.Build(art, scene, master);
    }

    /// <summary>
    /// A touch on a control must not fire in the lessons, and by then the camera has closed in: the controls'
    /// shields are placed for that view.
    /// </summary>
    public static void ShieldControls(Scene scene, Camera camera, IReadOnlyList<SceneObject> controls)
    {
        var opening = camera.OrthographicSize;
        camera.OrthographicSize = LessonView;
        ControlShields.Build(scene, camera, controls);
        camera.OrthographicSize = opening;
    }

    /// <summary>Shots land on it as on the row's ground, with a puff of dust.</summary>
    private static SceneObject Dummy(ArtCatalog art, Scene scene)
    {
        var dummy = scene.Create("dummy");
        dummy.Tag = Row.Tag;
        dummy.Transform.Position = new Vec3(DummyX, Row.GroundY + HalfHeight * Row.Scale, Row.Z - 0.5f);
        dummy.Transform.LocalScale = new Vec3(Row.Scale);
        dummy.Add(new BoxCollider { Size = DummyBox });
        dummy.Add(new HitType { type = HitType.Type.Ground });
        dummy.Add(new SpriteRenderer { Sprite = art.Sprite("battle/dummy"), SortingLayerName = BattleSortingLayers.MidRow });
        return dummy;
    }
}
