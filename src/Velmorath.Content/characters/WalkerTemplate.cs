using Velmorath.Engine;
using Velmorath.Game;

namespace Velmorath.Content;

/// <summary>
/// A walker template: the behaviours on the root (the spawner and the wave controller look there), one
/// trigger box around the body, which the death sequence switches off, and the puppet below.
/// </summary>
internal static class WalkerTemplate
{
    public static Template For(WalkerKind kind)
    {
        // Built on first use and shared by every copy, like the clips in it.
        var controller = new Lazy<AnimatorController>(() => WalkerController.Build(kind));
        return new Template(kind.Name, root => Build(root, kind, controller.Value));
    }

    private static void Build(SceneObject root, WalkerKind kind, AnimatorController controller)
    {
        var parts = WalkerPuppet.Build(root, kind);
        var animator = root.Add(new Animator { Controller = controller });
        var voice = root.Add(new AudioSource { PlayOnAwake = false });
        var height = kind.Height * kind.PuppetScale;
        root.Add(new BoxCollider { IsTrigger = true, Center = new Vec3(0f, height * 0.5f, 0f), Size = new Vec3(0.45f * kind.PuppetScale, height, 0.5f) });
        var walk = root.Add(new VillanWalk
        {
            speed = kind.Speed,
            scaleFactor = kind.ScaleFactor,
            randomNumRequired = true,
            battleCry = SoundBank.BattleCry,
            leftFeet = parts.LeftFoot,
            rightFeet = parts.RightFoot,
            spine = parts.Chest,
            animator = animator,
            audioSource = voice,
            hitSound = kind.HitSound(),
            dieSound = kind.DieSound(),
        });
        root.Add(new JkaraVillanImpact());
        var health = root.Add(new Health { hitPoints = kind.HitPoints });
        health.animateAndDie = root.Add(new AnimateAndDie { num = WalkerController.Falls, updateScore = true });
        walk.health = health;
        root.Add(new axeImpact { axeDamage = kind.BlowDamage, hitSounds = [SoundBank.AxeHit1, SoundBank.AxeHit2, SoundBank.AxeHit3], hitDust = Effects.HitDust });
        root.Add(new HitType { type = HitType.Type.Enemy });
    }
}
