using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// Where the theatre's parts lie in a view of a given size, in view pixels (y down), laid out for 1280 × 720
/// and scaled with the view's height: a panel with a header, <see cref="Rows"/> rows each with its export
/// button, a status line and the back button.
/// </summary>
internal readonly record struct ReplayTheatreLayout(Rect Panel, Rect Header, Rect Body, Rect Status, Rect BackButton, float Scale, float RowHeight)
{
    public const int Rows = 7;

    private const float ReferenceHeight = 720f;
    private const float PanelWidth = 1120f;
    private const float PanelHeight = 660f;
    private const float HeaderHeight = 84f;
    private const float Margin = 26f;
    private const float ButtonWidth = 170f;
    private const float ButtonHeight = 52f;
    private const float ExportWidth = 110f;

    public static ReplayTheatreLayout For(Vec2 view)
    {
        var s = view.Y / ReferenceHeight;
        var panel = new Rect((view.X - PanelWidth * s) / 2f, (view.Y - PanelHeight * s) / 2f, PanelWidth * s, PanelHeight * s);
        var header = panel with { Height = HeaderHeight * s };
        var back = new Rect(panel.X + Margin * s, panel.YMax - (Margin + ButtonHeight) * s, ButtonWidth * s, ButtonHeight * s);
        var status = new Rect(back.XMax + Margin * s, back.Y, panel.XMax - Margin * s - back.XMax - Margin * s, back.Height);
        var body = new Rect(panel.X + Margin * s, header.YMax + Margin * 0.5f * s, panel.Width - 2f * Margin * s, 0f);
        body = body with { Height = back.Y - Margin * 0.5f * s - body.Y };
        return new ReplayTheatreLayout(panel, header, body, status, back, s, body.Height / Rows);
    }

    public Rect Row(int shown) => Body with { Y = Body.Y + shown * RowHeight, Height = RowHeight };

    public Rect ExportButton(int shown)
    {
        var row = Row(shown);
        return new Rect(row.XMax - (ExportWidth + 10f) * Scale, row.Y + 8f * Scale, ExportWidth * Scale, row.Height - 16f * Scale);
    }
}
