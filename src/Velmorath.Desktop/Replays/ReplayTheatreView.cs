/*
 * Paints one frame of the replay list in painter's order: panel and header first, then the visible
 * rows, then the back button and status area on top. Draw reads the scroll position, selection,
 * entries and status from the theatre and sets nothing on it, so those must be settled before the
 * call. Positions come from ReplayTheatreLayout, and other sizes are multiplied by its scale so
 * that they grow with the view. DrawRow fills in a single entry, with Battle wording its title,
 * while Tail shortens status texts from the front.
 */
using System.Collections.Frozen;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using static Velmorath.Desktop.OverlayPaint;
using Rect = Velmorath.Engine.Rect;

namespace Velmorath.Desktop;

/// <summary>
/// Draws the open theatre over the view in the look of the program's other screens: a row a battle (its type
/// and day, date, score, result and length, the day's best marked), the chosen row lit, and the status line or
/// the export path being typed.
/// </summary>
internal static class ReplayTheatreView
{
    /// <summary>
    /// Keys must match the header's LevelType exactly, case and spelling included; Battle shows a
    /// type missing here under its raw name.
    /// </summary>
    private static readonly FrozenDictionary<string, string> TypeNames = new Dictionary<string, string>
    {
        ["BorderLevel"] = "Border Pass",
        ["HillShooter"] = "Hill Watch",
        ["FortLevel"] = "Fort Defence",
        ["AssasinLevel"] = "Assassin Hunt",
        ["UnlimitedLevel"] = "Endless",
    }.ToFrozenDictionary();

    public static void Draw(SpriteBatch batch, UiFonts fonts, SpriteRegion pixel, Letterbox view, ReplayTheatre theatre)
    {
        if (!theatre.IsOpen) return;
        var layout = ReplayTheatreLayout.For(view.Size);
        var s = layout.Scale;
        Panel(batch, pixel, layout.Panel, view, s);
        Fill(batch, pixel, layout.Header, Terracotta);
        Fill(batch, pixel, layout.Header with { Y = layout.Header.YMax - 4 * s, Height = 4 * s }, Wood);
        var title = fonts.Get(bold: true, 40 * s);
        // The dark, offset pass has to come first, so that the cream title drawn at the same place
        // lies over it as over a shadow.
        Text(batch, title, "Replays", new Vector2(layout.Panel.X + 32 * s, Middle(layout.Header, title) - 2 * s), Wood * 0.8f, offset: 2 * s);
        Text(batch, title, "Replays", new Vector2(layout.Panel.X + 32 * s, Middle(layout.Header, title) - 2 * s), Cream);
        var hint = fonts.Get(bold: false, 19 * s);
        const string keys = "Up/Down choose   Enter play   E export   Esc back";
        Text(batch, hint, keys, new Vector2(layout.Header.XMax - 32 * s - hint.MeasureString(keys).X, Middle(layout.Header, hint)), Cream * 0.9f);

        // Stops at seven rows or at the end of the list, whichever comes first: with Top 5 and 9
        // entries, shown runs from 0 to 3 and entries 5 to 8 are drawn.
        for (var shown = 0; shown < ReplayTheatreLayout.Rows && theatre.Top + shown < theatre.Rows.Count; shown++)
        {
            var index = theatre.Top + shown;
            var row = layout.Row(shown);
            // The selection replaces the stripe. Striping goes by the list index, not the place on
            // screen, so an entry keeps its stripe while the list scrolls.
            if (index == theatre.Selected) Fill(batch, pixel, Grow(row, -2 * s), Ochre * 0.45f);
            else if (index % 2 == 0) Fill(batch, pixel, Grow(row, -3 * s), Stripe);
            DrawRow(batch, fonts, pixel, theatre.Rows[index], row, layout.ExportButton(shown), s);
        }
        if (theatre.Top > 0) Text(batch, hint, "more above", new Vector2(layout.Body.XMax - hint.MeasureString("more above").X, layout.Body.Y - hint.LineHeight), Faded);
        // With 9 entries, Top 1 shows the hint (8 < 9) and Top 2 does not (9 < 9), as the last
        // entry is then visible.
        if (theatre.Top + ReplayTheatreLayout.Rows < theatre.Rows.Count)
            Text(batch, hint, "more below", new Vector2(layout.Body.XMax - hint.MeasureString("more below").X, layout.Body.YMax - 4 * s), Faded);

        Button(batch, pixel, fonts.Get(bold: true, 26 * s), layout.BackButton, "Back", s);
        var status = fonts.Get(bold: false, 19 * s);
        // A path that is empty but not null still counts as being typed, so the field stays up
        // after its last character is deleted.
        if (theatre.ExportPath is { } path)
        {
            Text(batch, status, theatre.Status ?? "", new Vector2(layout.Status.X, layout.Status.Y - 2 * s), Faded);
            // The field starts one text line below the status area's top, leaving room for the
            // message, and ends 4 scaled pixels below its bottom.
            var field = layout.Status with { Y = layout.Status.Y + status.LineHeight, Height = layout.Status.Height - status.LineHeight + 4 * s };
            Fill(batch, pixel, Grow(field, 2 * s), Wood);
            Fill(batch, pixel, field, Cream);
            // The underscore cursor is added before trimming, so it stays visible at the end of a
            // long path; 16 is the 8 of padding on both sides.
            Text(batch, status, Tail(status, path + "_", field.Width - 16 * s), new Vector2(field.X + 8 * s, Middle(field, status)), Ink);
        }
        else if (theatre.Status is { } said) Text(batch, status, Tail(status, said, layout.Status.Width), new Vector2(layout.Status.X, Middle(layout.Status, status)), Ink);
    }

    private static void DrawRow(SpriteBatch batch, UiFonts fonts, SpriteRegion pixel, ReplayEntry entry, Rect row, Rect export, float s)
    {
        var bold = fonts.Get(bold: true, 24 * s);
        var plain = fonts.Get(bold: false, 21 * s);
        var x = row.X + 14 * s;
        if (entry.Best)
        {
            var badge = new Rect(x, row.Center.Y - 14 * s, 66 * s, 28 * s);
            Fill(batch, pixel, badge, Ochre);
            Frame(batch, pixel, badge, Wood, 2 * s);
            var small = fonts.Get(bold: true, 16 * s);
            Text(batch, small, "BEST", Centred(badge, small, "BEST"), Cream);
        }
        // Advances whether or not there is a badge, so that titles line up at 94 scaled pixels
        // from the row's left edge.
        x += 80 * s;
        // Without a header there is no battle to describe, so the file name and the problem stand
        // in for it; the export button is still drawn.
        if (entry.Header is not { } header)
        {
            Text(batch, bold, Path.GetFileName(entry.Path), new Vector2(x, Middle(row, bold)), Faded);
            Text(batch, plain, entry.Problem ?? "", new Vector2(export.X - 20 * s - plain.MeasureString(entry.Problem ?? "").X, Middle(row, plain)), Terracotta);
            Button(batch, pixel, plain, export, "Export", s);
            return;
        }
        Text(batch, bold, Battle(header.LevelType, header.Level), new Vector2(x, Middle(row, bold)), entry.Playable ? Ink : Faded);
        var when = header.Summary.RecordedAt.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        Text(batch, plain, when, new Vector2(row.X + 390 * s, Middle(row, plain)), Faded);
        // A problem takes the place of score, result and length, though the title and date remain.
        if (entry.Problem is { } problem)
            Text(batch, plain, problem, new Vector2(row.X + 600 * s, Middle(row, plain)), Terracotta);
        else
        {
            var score = header.Summary.Score.ToString(CultureInfo.InvariantCulture);
            Text(batch, bold, score, new Vector2(row.X + 660 * s - bold.MeasureString(score).X, Middle(row, bold)), Ink);
            // Finished is tested first, so a battle that was broken off reads "cut short" rather
            // than "lost".
            var result = !header.Finished ? "cut short" : header.Summary.Won ? "won" : "lost";
            Text(batch, plain, result, new Vector2(row.X + 690 * s, Middle(row, plain)), header.Summary.Won ? Olive : Terracotta);
            var length = PlaybackBarView.Clock(header.Seconds);
            Text(batch, plain, length, new Vector2(export.X - 24 * s - plain.MeasureString(length).X, Middle(row, plain)), Faded);
        }
        Button(batch, pixel, plain, export, "Export", s);
    }

    /// <summary>"Border Pass, day 2"; the border's first day is its training.</summary>
    public static string Battle(string levelType, int level) =>
        (TypeNames.GetValueOrDefault(levelType, levelType), levelType, level) switch
        {
            (var name, "UnlimitedLevel", _) => name,
            (var name, "BorderLevel", 1) => $"{name}, training",
            var (name, _, day) => $"{name}, day {day}",
        };

    /// <summary>The end of a text too wide for its place, so the file name of a long path still shows.</summary>
    private static string Tail(FontStashSharp.SpriteFontBase font, string text, float width)
    {
        if (font.MeasureString(text).X <= width) return text;
        // Drops one more leading character each turn, counting the dots in the width, so the first
        // fit is the longest ending: "replay" is tried as "...eplay", then "...play".
        for (var start = 1; start < text.Length; start++)
            if (font.MeasureString("..." + text[start..]).X <= width) return "..." + text[start..];
        // Reached when not even the dots with the last character fit; the text then comes back
        // whole and wider than asked.
        return text;
    }
}
