using System.Text;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// The list of recorded battles the title's Replays button opens, drawn by the program over the title, which
/// waits beneath it. The arrows choose a row, Enter or a click plays it, E or its Export button writes a copy
/// where the player chooses (the path is shown and typed over; Enter writes, Esc leaves it), and Esc or Back
/// closes the list. A row that cannot be played says why.
/// </summary>
internal sealed class ReplayTheatre(string folder, string buildId, string exportFolder, Log log)
{
    private readonly StringBuilder _exportPath = new();
    private ReplayEntry? _exporting;

    public IReadOnlyList<ReplayEntry> Rows { get; private set; } = [];

    public bool IsOpen { get; private set; }

    public int Selected { get; private set; }

    /// <summary>The first row shown.</summary>
    public int Top { get; private set; }

    /// <summary>What the last action came to, such as where an export went.</summary>
    public string? Status { get; private set; }

    /// <summary>The path an export is about to go to, as the player is typing it; null when no export is asked for.</summary>
    public string? ExportPath => _exporting is null ? null : _exportPath.ToString();

    /// <summary>Opens the list, read afresh, on the row of <paramref name="path"/> when it is still there.</summary>
    public void Open(string? path = null)
    {
        Rows = ReplayShelf.List(folder, buildId);
        Top = 0;
        Select(Math.Max(0, Rows.ToList().FindIndex(r => r.Path == path)));
        Status = Rows.Count == 0 ? "No battles recorded yet: every battle played is kept here." : null;
        _exporting = null;
        IsOpen = true;
        log.Info($"theatre: the list is open ({Rows.Count} replays)");
    }

    /// <summary>A frame of the devices' input (positions in view pixels, y up); returns the row to play, if one was chosen.</summary>
    public ReplayEntry? Handle(InputFrame input)
    {
        if (!IsOpen) return null;
        if (_exporting is { } exporting) return HandleExport(input, exporting);
        if (input.WasKeyPressed(Key.Escape))
        {
            Close();
            return null;
        }
        if (input.WasKeyPressed(Key.UpArrow)) Select(Selected - 1);
        if (input.WasKeyPressed(Key.DownArrow)) Select(Selected + 1);
        if (input.WasKeyPressed(Key.E) && Rows.Count > 0) BeginExport(Rows[Selected]);
        if (input.WasKeyPressed(Key.Enter) && Rows.Count > 0) return Play(Rows[Selected]);
        var layout = ReplayTheatreLayout.For(input.ScreenSize);
        foreach (var touch in input.Touches)
        {
            if (touch.Phase != TouchPhase.Ended) continue;
            var at = touch.Position with { Y = input.ScreenSize.Y - touch.Position.Y };
            if (layout.BackButton.Contains(at))
            {
                Close();
                return null;
            }
            for (var shown = 0; shown < ReplayTheatreLayout.Rows && Top + shown < Rows.Count; shown++)
            {
                var row = Rows[Top + shown];
                if (layout.ExportButton(shown).Contains(at))
                {
                    Select(Top + shown);
                    BeginExport(row);
                }
                else if (layout.Row(shown).Contains(at))
                {
                    Select(Top + shown);
                    return Play(row);
                }
            }
        }
        return null;
    }

    /// <summary>The last row chosen to play, to come back to.</summary>
    public string? Played { get; private set; }

    public void Close() => IsOpen = false;

    /// <summary>A character typed while an export's path is shown.</summary>
    public void Type(char c)
    {
        if (_exporting is not null && !char.IsControl(c)) _exportPath.Append(c);
    }

    /// <summary>Says why a chosen replay could not be played after all.</summary>
    public void Refuse(string why) => Status = why;

    private ReplayEntry? Play(ReplayEntry row)
    {
        if (row.Playable)
        {
            Played = row.Path;
            return row;
        }
        Status = $"That replay is {row.Problem}: this build cannot play it.";
        return null;
    }

    private ReplayEntry? HandleExport(InputFrame input, ReplayEntry exporting)
    {
        if (input.WasKeyPressed(Key.Escape)) _exporting = null;
        else if (input.WasKeyPressed(Key.Backspace) && _exportPath.Length > 0) _exportPath.Length--;
        else if (input.WasKeyPressed(Key.Enter))
        {
            Status = ReplayExport.Write(exporting, _exportPath.ToString());
            log.Info($"theatre: {Status}");
            _exporting = null;
        }
        return null;
    }

    private void BeginExport(ReplayEntry row)
    {
        _exporting = row;
        _exportPath.Clear().Append(ReplayExport.DefaultPath(exportFolder, row));
        Status = "Export to (type to change it; Enter writes, Esc leaves it):";
    }

    private void Select(int row)
    {
        Selected = Math.Clamp(row, 0, Math.Max(0, Rows.Count - 1));
        if (Selected < Top) Top = Selected;
        if (Selected >= Top + ReplayTheatreLayout.Rows) Top = Selected - ReplayTheatreLayout.Rows + 1;
    }
}
