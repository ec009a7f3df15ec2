using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// The state machines of the assassin level's walkers. Each walk of a kind is a state "runforward" + its number,
/// which the logic plays by name. A hit staggers them from any living state ("hit", before "die" is set); a hit
/// villager then stands where he is, an assassin walks on (the first walk) or goes back to his strike. "attack"
/// starts the assassin's strike, which sends him off itself. "die" picks a fall, after which nothing else plays.
/// </summary>
internal static class VillageController
{
    private const string Hit = "hit0";

    public static AnimatorController Villager(WalkerKind kind, IReadOnlyList<WalkerGait> walks) =>
        Build(kind, walks, recovers: false, (_, _) => { });

    public static AnimatorController Assassin(WalkerKind kind, IReadOnlyList<WalkerGait> walks) =>
        Build(kind, walks, recovers: true, (layer, clips) =>
        {
            layer.State("attack", clips.Stab(walks[0]));
            for (var n = 1; n <= walks.Count; n++) layer.Transition("runforward" + n, "attack", t => t.If("attack").Fade(0.1f));
            layer.Transition(Hit, "attack", t => t.ExitTime(1f).If("attack"))
                .Transition(Hit, "runforward1", t => t.ExitTime(1f).IfNot("attack"));
        });

    /// <summary>A villager stands still for good once hit, so only an assassin's stagger <paramref name="recovers"/>.</summary>
    private static AnimatorController Build(WalkerKind kind, IReadOnlyList<WalkerGait> walks, bool recovers, Action<AnimatorLayerBuilder, WalkerClips> strike)
    {
        var clips = new WalkerClips(kind);
        return new AnimatorControllerBuilder(kind.Name)
            .Bool("attack").Bool("moving", true).Bool("hit").Int("die")
            .Float(WalkPace.Parameter, 1f)
            .Layer("Base", layer =>
            {
                for (var n = 1; n <= walks.Count; n++) WalkPace.Walk(layer, "runforward" + n, clips.Walk("walk" + n, walks[n - 1]), clips.WalkScale(walks[n - 1]));
                layer.State(Hit, clips.Hit(0, recovers)).AnyState(Hit, t => t.If("hit").IfEquals("die", 0).Fade(0.05f));
                for (var n = 1; n <= WalkerController.Falls; n++)
                {
                    var variant = n;
                    layer.State("die" + n, clips.Die(n)).AnyState("die" + n, t => t.IfEquals("die", variant).Fade(0.08f));
                }
                strike(layer, clips);
            })
            .Build();
    }
}
