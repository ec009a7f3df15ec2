using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Enemies;
using Velmorath.Game.Players;
using Velmorath.Game.Progress;

namespace Velmorath.Content;

/// <summary>
/// The player's soldier: the behaviours and the two sound sources on his root, a box around what shows
/// above the wall, and the puppet. The torso is the bone the firing loop turns; the arms hang from it and
/// the guns sit in the near hand, so the aim carries arms and guns round with it.
/// </summary>
internal static class PlayerBuilder
{
    public const string Name = "khalsaSoldier";

    /// <summary>Ease of the torso's turn towards the aim, per second.</summary>
    public const float TurnDamping = 8f;

    /// <summary>How far up or down from level the torso turns: down, he leans well over the parapet to the wall's foot.</summary>
    public const float MaxTorsoTurn = 60f;

    /// <summary>
    /// The look-at points the torso's forward (+z) at the aim; this turn lays its art's +x, the way the guns
    /// point, along that line instead.
    /// </summary>
    public static readonly Vec3 TorsoLookOffset = new(0f, -90f, 0f);

    private static readonly Lazy<AnimatorController> Controller = new(PlayerController.Build);

    public static SceneObject Build(SceneObject parent, UpdateHealthInUI? healthBar, bool relaxed)
    {
        var root = new SceneObject(Name)
        {
            // A touch on the soldier himself is not a shot at him.
            Tag = "NotShoot",
        };
        var torso = Puppet(root);
        if (healthBar is not null) root.Add(healthBar);
        var animator = root.Add(new Animator { Controller = Controller.Value });
        if (relaxed) animator.SetBool("active", false);
        var voice = root.Add(new AudioSource { PlayOnAwake = false });
        var gunAudio = root.Add(new AudioSource { PlayOnAwake = false });
        root.Add(new BoxCollider { IsTrigger = true, Center = new Vec3(0.05f, 0.95f, 0f), Size = new Vec3(0.5f, 0.85f, 0.5f) });
        root.Add(new HitType { type = HitType.Type.Soldier });
        var player = root.Add(new Player { animator = animator, audioSource = voice, gunAudio = gunAudio, hitSound = SoundBank.HitFlesh, dieSound = SoundBank.Death2 });
        // Five points is the first rank's pool; the inventory sets it for the rank at the start of a battle.
        var health = root.Add(new Health { hitPoints = 5f });
        health.animateAndDie = root.Add(new AnimateAndDie { num = 1, updateScore = false });
        player.health = health;
        root.Add(new PlayerShoot
        {
            spine = torso,
            torsoBoneLookAtOffset = TorsoLookOffset,
            shootRotationDamping = TurnDamping,
            maxTorsoTurn = MaxTorsoTurn,
            weapons = torso.FindChild("weapons")!,
        });
        root.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return root;
    }

    /// <summary>Builds the parts and returns the torso.</summary>
    private static SceneObject Puppet(SceneObject root)
    {
        var aim = PlayerPose.Aim();
        var (torso, hand) = SoldierPuppet.Build(root, aim, PlayerRig.Head, groupOrder: 0);
        PlayerWeapons.Build(hand, aim.Weapons);
        return torso;
    }
}
