using System.Collections.Immutable;
using Velmorath.Engine;
using Velmorath.Game.Allies;

namespace Velmorath.Content;

/// <summary>
/// "AISoldier2DManager": the player's comrades on the walkway, left of him and a step further back each, and
/// the manager that picks walkers for them from "Walkers" anywhere in view up to the wall's face, those
/// striking it among them: a walker picked on the run has often reached the wall by the next order.
/// </summary>
internal static class WallGuard
{
    public const string Name = "AISoldier2DManager";

    /// <summary>
    /// Where each soldier stands from the player's post, in the templates' order: along the walkway to the left,
    /// clear of the player's body, and a step further back each. The first stands behind a merlon; the
    /// second at the left edge of the view, under the bars.
    /// </summary>
    private static readonly ImmutableArray<Vec3> Posts = [new(-0.85f, 0f, 0.3f), new(-1.5f, 0f, 0.6f)];

    /// <summary>The view's half width on the widest screen the battle is laid out for.</summary>
    private const float ViewHalfWidth = BattleLayout.OrthographicSize * 16f / 9f;

    public static void Build(Scene scene, float actionTime)
    {
        var guard = scene.Create(Name);
        var soldiers = new List<SoldierShooter>();
        for (var i = 0; i < WallSoldier.Templates.Count; i++)
        {
            var soldier = scene.Instantiate(WallSoldier.Templates[i], BattleLayout.PlayerPost + Posts[i], Quaternion.Identity, guard);
            soldiers.Add(soldier.Get<SoldierShooter>()!);
        }
        guard.Add(new AIManager
        {
            actionTime = actionTime,
            minRangeX = BattleLayout.FortFace.X,
            maxRangeX = BattleLayout.CameraPosition.X + ViewHalfWidth,
            soldiers = soldiers,
            villans = [scene.Find("Walkers") ?? throw new InvalidOperationException("The comrades on the wall need \"Walkers\" built before them.")],
        });
    }
}
