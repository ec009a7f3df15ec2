namespace Velmorath.Desktop;

/// <summary>Breaks a label's text between words so no line is wider than its widget; the text's own line breaks stay.</summary>
internal static class TextWrap
{
    /// <summary><paramref name="value"/> with breaks put in, each line measured by <paramref name="widthOf"/> against <paramref name="width"/>.</summary>
    public static string Lines(string value, float width, Func<string, float> widthOf)
    {
        var wrapped = new System.Text.StringBuilder(value.Length + 8);
        var lineStart = 0;
        var lastSpace = -1;
        foreach (var c in value)
        {
            wrapped.Append(c);
            if (c == '\n')
            {
                lineStart = wrapped.Length;
                lastSpace = -1;
                continue;
            }
            if (c == ' ') lastSpace = wrapped.Length - 1;
            // A word that alone is wider than the line is left whole rather than cut.
            if (lastSpace < 0 || widthOf(wrapped.ToString(lineStart, wrapped.Length - lineStart)) <= width) continue;
            wrapped[lastSpace] = '\n';
            lineStart = lastSpace + 1;
            lastSpace = -1;
        }
        return wrapped.ToString();
    }
}
