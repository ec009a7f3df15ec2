using FontStashSharp;

namespace Velmorath.Desktop;

/// <summary>Breaks a label's text between words so no line is wider than its widget; the text's own line breaks stay.</summary>
internal static class TextWrap
{
    public static string Lines(SpriteFontBase font, string value, float width)
    {
        var wrapped = new System.Text.StringBuilder(value.Length + 8);
        var lineStart = 0;
        var lastSpace = -1;
        for (var i = 0; i < value.Length; i++)
        {
            var c = value[i];
            wrapped.Append(c);
            if (c == '\n')
            {
                lineStart = wrapped.Length;
                lastSpace = -1;
                continue;
            }
            if (c == ' ') lastSpace = wrapped.Length - 1;
            // A word that alone is wider than the line is left whole rather than cut.
            if (lastSpace < 0 || font.MeasureString(wrapped.ToString(lineStart, wrapped.Length - lineStart)).X <= width) continue;
            wrapped[lastSpace] = '\n';
            lineStart = lastSpace + 1;
            lastSpace = -1;
        }
        return wrapped.ToString();
    }
}
