using System.Collections.Immutable;
using Velmorath.Engine;
using Velmorath.Game.Enemies;
using Velmorath.Game.Frame;

namespace Velmorath.Content;

/// <summary>
/// The villager and the assassins: walking characters of the common build, aimed by their templates at the village
/// post's points (found when a copy wakes in its battle). A villager's look is drawn per copy; killing one scores
/// nothing, killing an assassin scores as any enemy.
/// </summary>
internal static class VillageTemplates
{
    /// <summary>The parts a villager's look dresses; the limbs are everyone's.</summary>
    private static readonly ImmutableArray<string> DressedParts = ["head", "torso", "weapon"];

    /// <summary>A villager dressed, copy by copy, in one of <paramref name="looks"/> (art folders, the kind's own first).</summary>
    public static Template Villager(WalkerKind kind, IReadOnlyList<string> looks)
    {
        var walks = VillageKinds.VillagerWalks;
        return WalkerTemplate.Sharing(kind.Name, () => VillageController.Villager(kind, walks), (root, controller) =>
        {
            var villager = WalkerTemplate.Character(root, kind, controller, new Villager { speed = kind.Speed, scaleFactor = kind.ScaleFactor, numWalks = walks.Count }, updateScore: false);
            root.Add(new SceneWiring
            {
                Wire = runtime =>
                {
                    villager.target = runtime.ActiveScene.Find(VillageLayout.Gate)!;
                    Dress(root, looks[runtime.Rand.Range(0, looks.Count)]);
                },
            });
        });
    }

    /// <summary>An assassin with <paramref name="walks"/> of his walks: the first he comes in by, any of them he leaves by.</summary>
    public static Template Assassin(WalkerKind kind, int walks)
    {
        var gaits = VillageKinds.AssassinWalks.Take(walks).ToArray();
        return WalkerTemplate.Sharing(kind.Name, () => VillageController.Assassin(kind, gaits), (root, controller) =>
        {
            var assassin = WalkerTemplate.Character(root, kind, controller, new VillanAssasin
            {
                scaleFactor = kind.ScaleFactor,
                battleCry = SoundBank.AssassinCry,
                numWalks = walks,
            }, updateScore: true);
            root.Add(new HitTorvane { hitSounds = [SoundBank.Stab1, SoundBank.Stab2] });
            root.Add(new SceneWiring
            {
                Wire = runtime =>
                {
                    // Off the lane he is sent on, onto the verge at the same distance out: nearer than every villager,
                    // so a touch on him finds him first and the shot's line passes no villager.
                    root.Transform.Position = VillageLayout.Verge(root.Transform.Position.X);
                    WalkPace.Quicken(assassin, kind.Speed, VillageKinds.AssassinPace(InterLevelManager.Instance.CurrentLevel));
                    assassin.target = runtime.ActiveScene.Find(VillageLayout.Commander)!;
                    assassin.newTarget = runtime.ActiveScene.Find(VillageLayout.Escape)!;
                },
            });
        });
    }

    private static void Dress(SceneObject villager, string folder)
    {
        foreach (var part in DressedParts)
            villager.FindChild(part)!.Get<SpriteRenderer>()!.Sprite = ArtCatalog.Embedded.Sprite(folder + "/" + part);
    }
}
