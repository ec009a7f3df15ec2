using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Enemies;

namespace Velmorath.Content;

/// <summary>
/// A walker template: the behaviours on the root (the spawner and the wave controller look there), one
/// trigger box around the body, which the death sequence switches off, and the puppet below.
/// </summary>
internal static class WalkerTemplate
{
    public static Template For(WalkerKind kind)
    {
        return Sharing(kind.Name, () => WalkerController.Build(kind), (root, controller) => Build(root, kind, controller));
    }

    /// <summary>A template named <paramref name="name"/> whose controller is built on first use and shared by every copy, like the clips in it.</summary>
    internal static Template Sharing(string name, Func<AnimatorController> controller, Action<SceneObject, AnimatorController> build)
    {
        var shared = new Lazy<AnimatorController>(controller);
        return new Template(name, root => build(root, shared.Value));
    }

    private static void Build(SceneObject root, WalkerKind kind, AnimatorController controller)
    {
        var walker = Character(root, kind, controller, new VillanWalk
        {
            speed = kind.Speed,
            scaleFactor = kind.ScaleFactor,
            randomNumRequired = true,
            battleCry = SoundBank.BattleCry,
        }, updateScore: true);
        root.Add(new JkaraVillanImpact());
        root.Add(new axeImpact { axeDamage = kind.BlowDamage, hitSounds = [SoundBank.AxeHit1, SoundBank.AxeHit2, SoundBank.AxeHit3], hitDust = Effects.HitDust });
        root.Add(new SceneWiring
        {
            Wire = _ => WalkPace.Quicken(walker, kind.Speed, WalkerKinds.PaceNow()),
        });
    }

    /// <summary>
    /// What every walking character has on its root: <paramref name="villan"/> pointing into its puppet, its animator
    /// and voice, its box, its pool with the death sequence and its kind, and the pace of its walks by its size;
    /// returns <paramref name="villan"/>.
    /// </summary>
    public static T Character<T>(SceneObject root, WalkerKind kind, AnimatorController controller, T villan, bool updateScore) where T : Villan
    {
        var parts = WalkerPuppet.Build(root, kind);
        villan.animator = root.Add(new Animator { Controller = controller });
        villan.audioSource = root.Add(new AudioSource { PlayOnAwake = false });
        var height = kind.Height * kind.PuppetScale;
        root.Add(new BoxCollider { IsTrigger = true, Center = new Vec3(0f, height * 0.5f, 0f), Size = new Vec3(0.45f * kind.PuppetScale, height, 0.5f) });
        Arm(root, kind, parts, villan, WalkerController.Falls, updateScore);
        // After the walker, so its steps are paced for the size it has just been given.
        root.Add(new WalkPace { Animator = villan.animator });
        return villan;
    }

    /// <summary>
    /// <paramref name="villan"/> on the root after its body: its feet, chest and sounds, its pool with a death
    /// sequence of <paramref name="falls"/> falls, and its kind; returns <paramref name="villan"/>.
    /// </summary>
    internal static T Arm<T>(SceneObject root, WalkerKind kind, WalkerParts parts, T villan, int falls, bool updateScore) where T : Villan
    {
        villan.leftFeet = parts.LeftFoot;
        villan.rightFeet = parts.RightFoot;
        villan.spine = parts.Chest;
        villan.hitSound = kind.HitSound();
        villan.dieSound = kind.DieSound();
        root.Add(villan);
        var health = root.Add(new Health { hitPoints = kind.HitPoints });
        health.animateAndDie = root.Add(new AnimateAndDie { num = falls, updateScore = updateScore });
        villan.health = health;
        root.Add(new HitType { type = HitType.Type.Enemy });
        return villan;
    }
}
