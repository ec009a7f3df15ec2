using System.Globalization;
using System.Text;

namespace Velmorath.Engine;

/// <summary>
/// Text from a file, made fit to quote in a one-line message: control and formatting characters (line
/// breaks, terminal escape sequences, direction overrides) are shown as escapes, so none reaches a
/// terminal or splits a log line, and the text is cut to a length, so a hostile file cannot flood it.
/// </summary>
public static class OneLine
{
    private const char Ellipsis = '…';

    /// <summary><paramref name="text"/> escaped, at most <paramref name="maxLength"/> characters, ending in "…" when cut.</summary>
    public static string Of(string text, int maxLength)
    {
        var shown = new StringBuilder();
        // Where each shown character or escape begins, so a cut never splits one.
        var starts = new Stack<int>();
        for (var i = 0; i < text.Length; i++)
        {
            starts.Push(shown.Length);
            if (char.IsSurrogatePair(text, i)) shown.Append(text, i++, 2);
            else if (Hidden(text[i])) shown.Append(Escape(text[i]));
            else shown.Append(text[i]);
            if (shown.Length <= maxLength) continue;
            // The mark of the cut fits within the length too.
            while (shown.Length + 1 > maxLength && starts.Count > 0) shown.Length = starts.Pop();
            return shown.Append(Ellipsis).ToString();
        }
        return shown.ToString();
    }

    /// <summary>Characters a terminal acts on or does not show as themselves; a lone surrogate is no character at all.</summary>
    private static bool Hidden(char c) => char.GetUnicodeCategory(c) is UnicodeCategory.Control or UnicodeCategory.Format
        or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate;

    private static string Escape(char c) => c switch
    {
        '\n' => @"\n",
        '\r' => @"\r",
        '\t' => @"\t",
        _ => c <= 0xFF ? $@"\x{(int)c:X2}" : $@"\u{(int)c:X4}",
    };
}
