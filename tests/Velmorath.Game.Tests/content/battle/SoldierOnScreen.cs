using Velmorath.Engine;
using Velmorath.Game.Tests.Characters;

namespace Velmorath.Game.Tests.Battle;

/// <summary>
/// The soldier's drawn parts seen the way the program draws them (each sprite's world axes projected along
/// the camera's +z), beside the width each part has when he stands at rest.
/// </summary>
internal sealed class SoldierOnScreen
{
    /// <summary>Share of its rest width a part may lose on screen; less reads as turned away or edge-on.</summary>
    private const float MinWidthShare = 0.9f;

    /// <summary>The parts that show which way he looks.</summary>
    private static readonly string[] Facing = ["torso", "head"];

    private readonly List<(string Path, SpriteRenderer Part, float RestWidth)> _parts = new();

    public SoldierOnScreen(SceneObject soldier)
    {
        var rest = CastTemplates.Player();
        foreach (var part in soldier.GetAllInChildren<SpriteRenderer>())
        {
            var path = PathOf(part.Object, soldier);
            // The muzzle flash is drawn at a random size by design; it is no part of his body.
            if (path.Contains("muzzle")) continue;
            var atRest = Find(rest, path).Get<SpriteRenderer>()!;
            _parts.Add((path, part, SpriteAffine.Of(atRest).ScaleX));
        }
    }

    /// <summary>Every drawn part keeps most of its rest width unmirrored, and his torso and head face +x.</summary>
    public void AssertWholeFacingTheField(string when)
    {
        Assert.Contains(_parts, p => p.Path.EndsWith("torso") && Drawn(p.Part));
        foreach (var (path, part, restWidth) in _parts)
        {
            if (!Drawn(part)) continue;
            var width = SpriteAffine.Of(part).ScaleX;
            Assert.True(width >= MinWidthShare * restWidth,
                $"{when}: '{path}' is drawn {width / restWidth:0.00} of its rest width (negative: mirrored).");
            if (Facing.Contains(part.Object.Name))
                Assert.True(part.Transform.Right.X > 0f, $"{when}: '{path}' faces {part.Transform.Right}, away from the field.");
        }
    }

    private static bool Drawn(SpriteRenderer part) => part.IsActiveAndEnabled && part.Sprite is not null;

    private static string PathOf(SceneObject part, SceneObject root) =>
        part == root ? "" : part.Parent == root ? part.Name : PathOf(part.Parent!, root) + "/" + part.Name;

    private static SceneObject Find(SceneObject root, string path)
    {
        var at = root;
        foreach (var name in path.Split('/')) at = at.Transform.Find(name)?.Object ?? throw new Xunit.Sdk.XunitException($"The soldier at rest has no '{path}'.");
        return at;
    }
}
