using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// What a panel stands on: a soft dim over the whole screen that swallows every press below it, so the controls
/// under a panel neither take a press nor answer their keys. Hidden until its panel's turn.
/// </summary>
internal static class Backdrop
{
    private static readonly Color Dim = Color.FromHex("#1a100a").WithAlpha(0.62f);

    public static SceneObject Build(SceneObject canvas, string name)
    {
        var backdrop = Widgets.Fill(canvas, name);
        Widgets.Picture(backdrop, null, Dim, blocks: true);
        backdrop.SetActive(false);
        return backdrop;
    }
}
