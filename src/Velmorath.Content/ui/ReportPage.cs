/*
 * Lays out the battle report once, with its value texts still empty, and hands those texts to a
 * BattleReportPage. Build makes the card and the page first, because Plot and Tables store their
 * cells in the page's fields and the close button calls its close method. Positions in the plot
 * and the tables are offsets from the card's top left corner, y growing more negative downwards.
 * The arrays handed over carry no names, so a value is known only by its index, which follows the
 * order of the headings.
 */
using System.Collections.Immutable;
using Velmorath.Engine;
using Velmorath.Game.Flow;
using Velmorath.Game.Report;

namespace Velmorath.Content;

/// <summary>
/// The battle's report, a parchment page over the end panel: the plot of the soldier's and the fort's health with the
/// score's step line on its own scale and the marks, under it this battle beside the day's best, and on the right the
/// tables of weapons, kills, grenades, crates and villagers. "Close" (or Esc) goes back to the end panel.
/// </summary>
internal static class ReportPage
{
    private static readonly Vec2 CardSize = new(1250f, 680f);
    /// <summary>
    /// With PlotSize this makes the ground span x 104 to 590 and y -110 to -380; the axis labels,
    /// the legend and both groups of tables take their positions from it.
    /// </summary>
    private static readonly Vec2 PlotAt = new(104f, -110f);
    private static readonly Vec2 PlotSize = new(486f, 270f);

    /// <summary>Room between the plot's ground and its lines at the top and the right, so a full bar stands clear of the edge.</summary>
    private static readonly Vec2 Headroom = new(8f, 12f);
    private static readonly Color PlotGround = Color.FromHex("#efdcb4");
    /// <summary>
    /// The line colours go both to the page and to the legend's words, so a line and its name
    /// cannot drift apart.
    /// </summary>
    private static readonly Color Soldier = Color.FromHex("#2f6d3a");
    private static readonly Color Fort = Color.FromHex("#7a4a1e");
    private static readonly Color Score = Color.FromHex("#2b4f8c");
    private static readonly Color MarkInk = Color.FromHex("#a8482a");

    private const float Small = 20f;
    /// <summary>
    /// Both a cell's height and the step between rows, so consecutive rows touch without
    /// overlapping.
    /// </summary>
    private const float Row = 27f;

    /// <summary>The marks' letters, by kind: soldier's aid, fort's aid, war cry, second chance, unlock.</summary>
    private static readonly ImmutableArray<string> MarkLetters = ["A", "F", "W", "S", "U"];

    /// <summary>
    /// Reads the end panel from the manager once, so that field must be set before this runs.
    /// </summary>
    public static BattleReportPage Build(ArtCatalog art, SceneObject canvas, EndLevelManager end)
    {
        var (veil, card) = ModalCard.Build(art, canvas, "ReportPanel", CardSize, cardName: "ReportCard");
        PanelTitle.Build(art, card, "Title", "Battle report", -30f, 44f, new Vec2(600f, 56f));
        // On the canvas, which stays active, so R is heard while the page is hidden.
        var page = canvas.Add(new BattleReportPage
        {
            page = veil,
            endPanel = end.endLevelPanel,
            soldierColor = Soldier,
            fortColor = Fort,
            scoreColor = Score,
            markColor = MarkInk,
            markLetters = [.. MarkLetters],
        });
        Plot(card, page);
        Tables(card, page);

        // Made before the button, so it draws behind it.
        var focusMark = FocusMark.Build(art, card);
        var close = Widgets.WoodButton(art, card, "ReportCloseButton", "Close", Widgets.Bottom, new Vec2(0f, 56f), page.close, new Vec2(220f, 70f));
        KeyHint.Add(close.Object, "Esc");
        card.Add(new PanelFocus { buttons = [close], focusMark = focusMark, markOutset = FocusMark.Outset });
        return page;
    }

    private static void Plot(SceneObject card, BattleReportPage page)
    {
        var ground = Widgets.Place(card, "PlotGround", Widgets.TopLeft, PlotAt, PlotSize);
        Widgets.Picture(ground, null, PlotGround);
        // Shares the ground's left and bottom edges and gives up room only at the top and right:
        // it starts at y -122 and is 478 by 258, which ends at -380 again.
        page.plot = Widgets.Place(card, "Plot", Widgets.TopLeft, PlotAt - new Vec2(0f, Headroom.Y), PlotSize - Headroom);
        var bottom = PlotAt.Y - PlotSize.Y;
        // Raised by half a row so the middle of the text, not its top, is level with a full bar at
        // y -122.
        Cell(card, "HealthTop", "100 %", new Vec2(PlotAt.X - 66f, PlotAt.Y - Headroom.Y + Row / 2f), 60f, TextAlignment.Right, Ink);
        Cell(card, "HealthBottom", "0", new Vec2(PlotAt.X - 66f, bottom + 24f), 60f, TextAlignment.Right, Ink);
        page.scoreTopText = Cell(card, "ScoreTop", "", new Vec2(PlotAt.X + PlotSize.X + 4f, PlotAt.Y - Headroom.Y + Row / 2f), 60f, TextAlignment.Left, Score);
        Cell(card, "TimeStart", "0:00", new Vec2(PlotAt.X, bottom - 2f), 60f, TextAlignment.Left, Ink);
        // The box starts 80 left of the ground's right edge and is 80 wide, so the right-aligned
        // time ends exactly at that edge.
        page.lengthText = Cell(card, "TimeEnd", "", new Vec2(PlotAt.X + PlotSize.X - 80f, bottom - 2f), 80f, TextAlignment.Right, Ink);
        Cell(card, "Legend", "Soldier", new Vec2(PlotAt.X + 70f, bottom - 2f), 90f, TextAlignment.Left, Soldier);
        Cell(card, "LegendFort", "Fort", new Vec2(PlotAt.X + 160f, bottom - 2f), 60f, TextAlignment.Left, Fort);
        Cell(card, "LegendScore", "Score", new Vec2(PlotAt.X + 222f, bottom - 2f), 70f, TextAlignment.Left, Score);
        // Repeats the letters of MarkLetters by hand; a change to one needs the same change here.
        Cell(card, "LegendMarks", "A aid  F fort aid  W war cry  S second chance  U unlock", new Vec2(PlotAt.X, bottom - 30f), 560f, TextAlignment.Left, MarkInk);

        // This battle beside the day's best, under the plot.
        var top = bottom - 70f;
        // The empty first heading holds the place above the row names, which puts the other two at
        // x 274 and 444, over the columns made below.
        Headers(card, "Best", new Vec2(PlotAt.X, top), 170f, ["", "This battle", "Day's best"]);
        string[] rows = ["Score", "Time (won)", "Accuracy"];
        for (var i = 0; i < rows.Length; i++) Cell(card, "BestRow" + i, rows[i], new Vec2(PlotAt.X, top - Row * (i + 1)), 170f, TextAlignment.Left, Ink);
        page.battleCells = Column(card, "Battle", new Vec2(PlotAt.X + 170f, top), rows.Length);
        page.bestCells = Column(card, "DayBest", new Vec2(PlotAt.X + 340f, top), rows.Length);
    }

    private static void Tables(SceneObject card, BattleReportPage page)
    {
        const float left = 626f;
        const float name = 126f;
        const float column = 107f;
        var top = PlotAt.Y + 4f;
        Headers(card, "Weapons", new Vec2(left + name, top), column, ["Shots", "Hits", "Acc.", "Kills"]);
        string[] weapons = ["Simple gun", "Shotgun", "Double gun", "Grenades"];
        var cells = new List<Text>();
        for (var r = 0; r < weapons.Length; r++)
        {
            var y = top - Row * (r + 1);
            Cell(card, "Weapon" + r, weapons[r], new Vec2(left, y), name, TextAlignment.Left, Ink);
            // Filled row by row, so weapon r and column c land at index r * 4 + c: the double
            // gun's accuracy is 2 * 4 + 2 = 10.
            for (var c = 0; c < 4; c++) cells.Add(Cell(card, $"WeaponCell{r}{c}", "", new Vec2(left + name + column * c, y), column, TextAlignment.Left, Ink));
        }
        page.weaponCells = [.. cells];

        // The header and four weapon rows take five rows, and the half row more is the gap; the
        // two-row tables below step by 2.6 for the same reason.
        top -= Row * 5.5f;
        page.kindCells = Row4(card, "Kills", "Kills", ["Walkers", "Riflemen", "Grenadiers", "Assassins"], new Vec2(left, top), name, column);
        top -= Row * 2.6f;
        page.grenadeCells = Row4(card, "GrenadeHits", "Grenade hits", ["Enemies", "Villagers", "Fort"], new Vec2(left, top), name, column);
        top -= Row * 2.6f;
        page.crateCells = Row4(card, "Crates", "Crates", ["Dropped", "Collected"], new Vec2(left, top), name, column);
        top -= Row * 2.6f;
        Cell(card, "VillagersCaption", "Villagers hit", new Vec2(left, top), name, TextAlignment.Left, Ink);
        page.villagerCell = Cell(card, "VillagersCell", "", new Vec2(left + name, top), column, TextAlignment.Left, Ink);
    }

    /// <summary>A caption with a header row over one row of values.</summary>
    private static Text[] Row4(SceneObject card, string name, string caption, string[] headers, Vec2 at, float captionWidth, float column)
    {
        Headers(card, name, at + new Vec2(captionWidth, 0f), column, headers);
        Cell(card, name + "Caption", caption, at - new Vec2(0f, Row), captionWidth, TextAlignment.Left, Ink);
        return Enumerable.Range(0, headers.Length)
            .Select(i => Cell(card, $"{name}Cell{i}", "", at + new Vec2(captionWidth + column * i, -Row), column, TextAlignment.Left, Ink))
            .ToArray();
    }

    /// <summary>
    /// An empty header makes no text but still takes up its column.
    /// </summary>
    private static void Headers(SceneObject card, string name, Vec2 at, float column, string[] headers)
    {
        for (var i = 0; i < headers.Length; i++)
            if (headers[i] != "") Cell(card, $"{name}Header{i}", headers[i], at + new Vec2(column * i, 0f), column, TextAlignment.Left, MarkInk);
    }

    /// <summary>
    /// Starts one row below the given point, leaving that line to the header; the width of 170
    /// matches the step between the columns of the best table.
    /// </summary>
    private static Text[] Column(SceneObject card, string name, Vec2 at, int rows) =>
        Enumerable.Range(0, rows).Select(i => Cell(card, name + i, "", at - new Vec2(0f, Row * (i + 1)), 170f, TextAlignment.Left, Ink)).ToArray();

    private static Color Ink => Widgets.Ink;

    private static Text Cell(SceneObject card, string name, string value, Vec2 at, float width, TextAlignment alignment, Color color) =>
        Widgets.Label(Widgets.Place(card, name, Widgets.TopLeft, at, new Vec2(width, Row)), value, Small, color, alignment);
}
