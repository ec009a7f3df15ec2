using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Progress;

namespace Velmorath.Game.Report;

/// <summary>
/// The report's page over the ended battle: opened by the end panel's "Report" (or R), closed by its "Close" (or Esc,
/// or R again), back to the end panel. It draws the plot of the battle's health and score once, at the first opening,
/// and fills the cells of its tables with figures; the words around them are the page's own.
/// </summary>
public sealed class BattleReportPage : Behaviour
{
    /// <summary>The page's backdrop: what opens and closes.</summary>
    public SceneObject page = null!;

    /// <summary>The end panel the page opens from.</summary>
    public SceneObject endPanel = null!;

    /// <summary>The plot's area; the lines are drawn inside it.</summary>
    public SceneObject plot = null!;

    public float lineWidth = 2f;
    public Color soldierColor;
    public Color fortColor;
    public Color scoreColor;
    public Color markColor;

    /// <summary>A mark's letter by <see cref="ReportMark.Kind"/>.</summary>
    public string[] markLetters = [];

    public float markFontSize = 16f;

    /// <summary>The battle's length and the score scale's top, under and beside the plot.</summary>
    public Text lengthText = null!;
    public Text scoreTopText = null!;

    /// <summary>Per weapon (simple gun, shotgun, double gun, grenades), shots, hits, accuracy and kills.</summary>
    public Text[] weaponCells = [];

    /// <summary>Kills by <see cref="EnemyKind"/>.</summary>
    public Text[] kindCells = [];

    /// <summary>Grenade hits on enemies, villagers and the fort; crates dropped and collected; villagers hit.</summary>
    public Text[] grenadeCells = [];
    public Text[] crateCells = [];
    public Text villagerCell = null!;

    /// <summary>Score, time and accuracy: this battle's, and the day's best before it.</summary>
    public Text[] battleCells = [];
    public Text[] bestCells = [];

    /// <summary>What an empty cell shows.</summary>
    public string none = "-";

    private bool drawn;

    public bool IsOpen => page.ActiveSelf;

    public void open()
    {
        if (!drawn)
        {
            drawn = true;
            fill(BattleReport.Instance);
        }
        page.SetActive(true);
    }

    public void close() => page.SetActive(false);

    /// <summary>
    /// R opens the page from the end panel and closes it again, as Esc does; true when the key did either. The program
    /// asks this at a playback's last frame, where the battle's own input is the replay's.
    /// </summary>
    public bool answer(Key key)
    {
        if (IsOpen && key is Key.Escape or Key.R) close();
        else if (key == Key.R && endPanel.ActiveInHierarchy) open();
        else return false;
        return true;
    }

    /// <summary>A key the page answers is taken, so Esc does not also leave full screen.</summary>
    protected override void Update()
    {
        foreach (var key in (ReadOnlySpan<Key>)[Key.R, Key.Escape])
            if (Input.GetKeyDown(key) && answer(key)) Input.ConsumeKeyDown(key);
    }

    private void fill(BattleReport report)
    {
        var length = Math.Max(report.Length, 1f);
        var topScore = Math.Max(report.ScoreSteps.Max(s => s.Score), 1);
        lengthText.Value = DayBest.Clock(report.Length);
        scoreTopText.Value = topScore.ToString();
        drawPlot(report, length, topScore);

        GunType[] guns = [GunType.gun, GunType.shotGun, GunType.doubleGun, GunType.grenade];
        for (var i = 0; i < guns.Length && i * 4 + 3 < weaponCells.Length; i++)
        {
            var figures = report.Weapon(guns[i]);
            weaponCells[i * 4].Value = figures.Shots.ToString();
            weaponCells[i * 4 + 1].Value = figures.Hits.ToString();
            weaponCells[i * 4 + 2].Value = percent(figures.Accuracy);
            weaponCells[i * 4 + 3].Value = figures.Kills.ToString();
        }
        var kinds = Enum.GetValues<EnemyKind>();
        for (var i = 0; i < kinds.Length && i < kindCells.Length; i++) kindCells[i].Value = report.Kills(kinds[i]).ToString();
        set(grenadeCells, report.GrenadeHitsOnEnemies, report.GrenadeHitsOnVillagers, report.GrenadeHitsOnFort);
        set(crateCells, report.CratesDropped, report.CratesCollected);
        villagerCell.Value = report.VillagersHit.ToString();

        show(battleCells, report.Figures);
        show(bestCells, report.BestBefore);
    }

    private void drawPlot(BattleReport report, float length, int topScore)
    {
        var size = plot.Get<RectTransform>()!.SizeDelta;
        float x(float time) => time / length * size.X;
        // The score's step line first, under the two health lines.
        var steps = report.ScoreSteps;
        for (var i = 0; i < steps.Count; i++)
        {
            var y = steps[i].Score / (float)topScore * size.Y;
            var next = i + 1 < steps.Count ? steps[i + 1] : new ScoreStep(report.Length, steps[i].Score);
            ReportPlot.Segment(plot, new Vec2(x(steps[i].Time), y), new Vec2(x(next.Time), y), lineWidth, scoreColor);
            var nextY = next.Score / (float)topScore * size.Y;
            ReportPlot.Segment(plot, new Vec2(x(next.Time), y), new Vec2(x(next.Time), nextY), lineWidth, scoreColor);
        }
        ReportPlot.Polyline(plot, report.Health.Select(h => new Vec2(x(h.Time), h.Fort * size.Y)).ToArray(), lineWidth, fortColor);
        ReportPlot.Polyline(plot, report.Health.Select(h => new Vec2(x(h.Time), h.Soldier * size.Y)).ToArray(), lineWidth, soldierColor);
        foreach (var mark in report.Marks) drawMark(mark, x(mark.Time), size.Y);
    }

    /// <summary>A thin tick across the plot with the mark's letter over it.</summary>
    private void drawMark(ReportMark mark, float at, float height)
    {
        ReportPlot.Segment(plot, new Vec2(at, 0f), new Vec2(at, height), lineWidth, markColor.WithAlpha(0.6f));
        var kind = (int)mark.What;
        if (kind >= markLetters.Length) return;
        var label = plot.AddChild("Mark");
        label.Add(new RectTransform { AnchorMin = Vec2.Zero, AnchorMax = Vec2.Zero, Pivot = new Vec2(0.5f, 0f), AnchoredPosition = new Vec2(at, height + 2f), SizeDelta = new Vec2(markFontSize * 1.5f, markFontSize * 1.3f) });
        label.Add(new Text { Value = markLetters[kind], FontSize = markFontSize, Color = markColor });
    }

    private void show(Text[] cells, DayBest figures)
    {
        if (cells.Length < 3) return;
        cells[0].Value = figures.Score?.ToString() ?? none;
        cells[1].Value = figures.Seconds is { } s ? DayBest.Clock(s) : none;
        cells[2].Value = percent(figures.Accuracy);
    }

    private static void set(Text[] cells, params int[] values)
    {
        for (var i = 0; i < cells.Length && i < values.Length; i++) cells[i].Value = values[i].ToString();
    }

    private string percent(int? value) => value is { } v ? v + " %" : none;
}
