using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Progress;

namespace Velmorath.Content;

/// <summary>"PlayerPostion" at the soldier's chest, the point enemy riflemen aim at, and the soldier below it on the wall's walkway.</summary>
internal static class PlayerPost
{
    public const string SoldierName = "khalsaSoldier";

    /// <summary>The soldier's chest above his soles, where his box is: riflemen aim here, over the parapet.</summary>
    public static readonly Vec3 Chest = new(0f, 0.95f, 0f);

    /// <summary>Places the cast's soldier and binds his pool to <paramref name="bar"/>; returns that binding.</summary>
    public static UpdateHealthInUI Build(Scene scene, BattleCast cast, SceneObject bar)
    {
        var post = scene.Create("PlayerPostion");
        post.Transform.LocalPosition = BattleLayout.PlayerPost + Chest;
        var soldier = cast.BuildPlayer(post);
        soldier.Transform.LocalPosition = -Chest;
        if (soldier.Name != SoldierName || soldier.Parent != post)
            throw new InvalidOperationException($"The cast's soldier must be a child of \"PlayerPostion\" named \"{SoldierName}\", not '{soldier.Name}'.");
        var health = soldier.Get<Health>() ?? throw new InvalidOperationException($"\"{SoldierName}\" carries no Health on its root.");
        // His shots take their gun's layer, so on the defenders' layer they pass through him and the fort.
        PutOnLayer(soldier, BattleLayout.DefendersLayer);
        // On the root, beside his animator: a revive sets "swap" there to bring him back to his feet.
        return soldier.Add(new UpdateHealthInUI { health = health, healthBar = bar });
    }

    private static void PutOnLayer(SceneObject obj, string layer)
    {
        obj.Layer = layer;
        for (var i = 0; i < obj.ChildCount; i++) PutOnLayer(obj.GetChild(i), layer);
    }
}
