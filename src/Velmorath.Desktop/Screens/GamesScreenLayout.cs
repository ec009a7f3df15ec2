using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// Where a games-service screen's parts lie in a view of a given size, in view pixels (y down), laid out
/// for 1280 × 720 and scaled with the view's height: a panel in the middle with a header, the rows and a
/// close button below them.
/// </summary>
internal readonly record struct GamesScreenLayout(Rect Panel, Rect Header, Rect Body, Rect CloseButton, float Scale, float RowHeight)
{
    private const float ReferenceHeight = 720f;
    private const float PanelWidth = 780f;
    private const float PanelHeight = 600f;
    private const float HeaderHeight = 92f;
    private const float Margin = 28f;
    private const float ButtonWidth = 200f;
    private const float ButtonHeight = 58f;

    /// <summary>How many rows each screen has room for.</summary>
    public static int RowsThatFit(GamesScreenKind kind) => kind == GamesScreenKind.Leaderboard ? 6 : 4;

    public static GamesScreenLayout For(Vec2 view, GamesScreenKind kind)
    {
        var s = view.Y / ReferenceHeight;
        var panel = new Rect((view.X - PanelWidth * s) / 2f, (view.Y - PanelHeight * s) / 2f, PanelWidth * s, PanelHeight * s);
        var header = panel with { Height = HeaderHeight * s };
        var button = new Rect(panel.Center.X - ButtonWidth * s / 2f, panel.YMax - (Margin + ButtonHeight) * s, ButtonWidth * s, ButtonHeight * s);
        var body = new Rect(panel.X + Margin * s, header.YMax + Margin * 0.6f * s, panel.Width - 2f * Margin * s, 0f);
        body = body with { Height = button.Y - Margin * 0.6f * s - body.Y };
        return new GamesScreenLayout(panel, header, body, button, s, body.Height / RowsThatFit(kind));
    }

    public Rect Row(int index) => Body with { Y = Body.Y + index * RowHeight, Height = RowHeight };
}
