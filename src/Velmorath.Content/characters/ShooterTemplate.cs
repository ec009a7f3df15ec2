using Velmorath.Engine;
using Velmorath.Game.Enemies;

namespace Velmorath.Content;

/// <summary>
/// A shooting villain's template: its logic, pool and death on the root (the spawner and the wave controller
/// look there), one trigger box around what shows over the cover, which the death sequence switches off, the
/// puppet below, and the points the weapon fires from.
/// </summary>
internal static class ShooterTemplate
{
    /// <summary>The physics layer of every shooting villain and of the bullets they fire.</summary>
    public const string Layer = "Shooters";

    /// <summary>
    /// Seconds between two decisions of a villain the layered spawner does not place: the grenadier, whose every
    /// grenade takes 6 of the fort's 20 points, so oftener he would bring it down before the walkers are cleared.
    /// </summary>
    private const float OwnIdleTime = 10f;

    /// <summary>The rifle's muzzle, where its shots leave, and the glint on it that its shot clip shows.</summary>
    public const string MuzzleName = "BulletStart";

    public const string GlintName = "glint";

    /// <summary>Sorting order of a muzzle flash: above every part of the puppet.</summary>
    private const int MuzzleFlashOrder = 20;

    /// <summary>The glint's scale against the spark art: large enough to catch the eye on the farthest row.</summary>
    private const float GlintSize = 1.6f;

    /// <summary>A rifleman: his flash shows above his own parts, whatever sorting layer the spawner gives them.</summary>
    public static Template Rifleman(ShooterKind kind)
    {
        return WalkerTemplate.Sharing(kind.Body.Name, () => ShooterController.Build(kind), (root, controller) =>
        {
            var weapon = Body(root, kind, controller, out var voice, out var parts);
            var muzzle = Rig.Marker(weapon, MuzzleName, Muzzle(kind));
            // The flash art points along +x; turned about y it points down the rifle, to −x.
            muzzle.Transform.LocalRotation = Rotations.Euler(0f, 180f, 0f);
            Effects.AddMuzzleFlash(muzzle);
            muzzle.GetChild(0).Get<SpriteRenderer>()!.SortingOrder = MuzzleFlashOrder;
            Glint(muzzle);
            var villain = new VillanShooter
            {
                projectile = Shots.Enemy,
                BulletStart = muzzle,
                bulletSpeed = Shots.EnemySpeed,
                gunFireSound = SoundBank.ShotFar,
                frontModel = kind.FrontModel,
                audioSource = voice,
            };
            Logic(root, kind, parts, villain);
            // The rifle is the day's, known only once he is placed in a battle.
            root.Add(new SceneWiring { Wire = _ => villain.projectile = Shots.EnemyNow() });
            root.Add(new RegularShooterLook { Villain = villain, Head = root.FindChild("head")!.Get<SpriteRenderer>()! });
        });
    }

    /// <summary>The grenadier on the special post at <paramref name="post"/>, lobbing at <paramref name="target"/>.</summary>
    public static Template Grenadier(ShooterKind kind, Vec3 post, Quaternion turn, Vec3 target)
    {
        return WalkerTemplate.Sharing(kind.Body.Name, () => ShooterController.Build(kind), (root, controller) =>
        {
            var weapon = Body(root, kind, controller, out var voice, out var parts);
            // Where he stands once risen, seen from his turned root: the fort lies there from him.
            var risen = post + new Vec3(0f, kind.UpSpeed(1f) * ShooterKind.RiseTime, 0f);
            root.Tag = BattleLayout.Rows[0].Tag;
            Logic(root, kind, parts, new VillanGrenade
            {
                projectile = Grenades.Enemy,
                GrenadeStart = Rig.Marker(weapon, "GrenadeStart", Muzzle(kind)),
                GrenadeEnd = Rig.Marker(root, "GrenadeEnd", Vec3.Transform(target - risen, Quaternion.Inverse(turn))),
                upSpeed = kind.UpSpeed(1f),
                idleTime = OwnIdleTime,
                regularShooter = true,
                audioSource = voice,
            });
        });
    }

    /// <summary>The glint his shot clip shows at the muzzle just before the shot; hidden until then. It comes after the flash, which must stay the muzzle's first child.</summary>
    private static void Glint(SceneObject muzzle)
    {
        var glint = muzzle.AddChild(GlintName);
        glint.Transform.LocalScale = new Vec3(GlintSize, GlintSize, 1f);
        glint.Add(new SpriteRenderer { Sprite = ArtCatalog.Embedded.Sprite("effects/spark"), SortingOrder = MuzzleFlashOrder });
        glint.SetActive(false);
    }

    private static Vec3 Muzzle(ShooterKind kind) => Rig.Joint(kind.Body.Part("weapon"), kind.Muzzle);

    /// <summary>The puppet, animator, voice and hit box; returns the weapon part.</summary>
    private static SceneObject Body(SceneObject root, ShooterKind kind, AnimatorController controller, out AudioSource voice, out WalkerParts parts)
    {
        root.Layer = Layer;
        parts = WalkerPuppet.Build(root, kind.Body);
        root.FindChild(WalkerPaths.Puppet)!.Transform.LocalPosition = new Vec3(0f, -kind.RootHeight, 0f);
        // Behind cover the legs never show, and as he comes up they would show below it: he is drawn without them.
        if (!kind.FrontModel)
            foreach (var leg in new[] { "leg-back", "leg-front" }) root.FindChild(leg)!.SetActive(false);
        root.Add(new Animator { Controller = controller });
        voice = root.Add(new AudioSource { PlayOnAwake = false });
        var body = kind.Body;
        var height = body.Height * body.PuppetScale;
        var shows = height - kind.Rise * body.PuppetScale * 0.8f;
        // What shows over the cover once he is up, a little wider than the figure so a touch near him counts.
        root.Add(new BoxCollider { IsTrigger = true, Center = new Vec3(-0.05f, height - shows / 2f - kind.RootHeight, 0f), Size = new Vec3(0.55f * body.PuppetScale, shows, 0.5f) });
        return root.FindChild("weapon")!;
    }

    /// <summary>A rifleman has one fall.</summary>
    private static void Logic(SceneObject root, ShooterKind kind, WalkerParts parts, VillanCrouch villain)
    {
        villain.animator = root.Get<Animator>();
        WalkerTemplate.Arm(root, kind.Body, parts, villain, falls: 1, updateScore: true);
    }
}
