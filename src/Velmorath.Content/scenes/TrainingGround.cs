using Velmorath.Engine;
using Velmorath.Game;

namespace Velmorath.Content;

/// <summary>
/// What the training day adds to the border battle: the straw "dummy" on the nearest row, the soldier at rest with
/// his firing loop off until the first lesson, and the <see cref="TrainingMaster"/> with its canvas.
/// </summary>
internal static class TrainingGround
{
    /// <summary>The camera looks a little left and down, so at the lesson's close view the soldier and the dummy both show.</summary>
    public static readonly Vec3 CameraPosition = new(-1.6f, -0.3f, -10f);

    /// <summary>The middle of the dummy's body, on the nearest lanes' ground, in the open between the wall and the view's edge.</summary>
    private static readonly Vec3 DummyPoint = new(0.9f, -1.55f, 3f);

    private static readonly Vec3 DummyBox = new(0.6f, 1.4f, 0.4f);

    public static void Build(ArtCatalog art, Scene scene, BattleManagers managers, SceneObject soldier)
    {
        var dummy = Dummy(art, scene);
        soldier.Get<PlayerShoot>()!.Enabled = false;
        soldier.Get<Animator>()!.SetBool("active", false);
        var master = managers.Root.Add(new TrainingMaster
        {
            greanadeShooter = soldier.FindChild(PlayerRig.LauncherName)!.Get<CannonShooter>()!,
            simpleGun = scene.Find("SimpleGunButton")!,
            dummyObject = dummy,
        });
        TrainingCanvas.Build(art, scene, master);
    }

    /// <summary>Shots land on it as on the ground, with a puff of dust.</summary>
    private static SceneObject Dummy(ArtCatalog art, Scene scene)
    {
        var dummy = scene.Create("dummy");
        dummy.Tag = BattleLayout.Rows[0].Tag;
        dummy.Transform.Position = DummyPoint;
        dummy.Add(new BoxCollider { Size = DummyBox });
        dummy.Add(new HitType { type = HitType.Type.Ground });
        dummy.Add(new SpriteRenderer { Sprite = art.Sprite("battle/dummy"), SortingLayerName = BattleSortingLayers.Characters });
        return dummy;
    }
}
