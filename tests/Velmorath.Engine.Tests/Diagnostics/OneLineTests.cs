/*
 * Pins how OneLine.Of makes text fit one line: line breaks, control and invisible format
 * characters become visible escapes, and text too long once escaped is cut to end in an ellipsis,
 * which counts towards the limit.
 */
using Velmorath.Engine;

namespace Velmorath.Engine.Tests.Diagnostics;

public sealed class OneLineTests
{
    /// <summary>
    /// An emoji is two chars in UTF-16, so two of them under a limit of 3 leave one whole pair and
    /// the ellipsis.
    /// </summary>
    public static TheoryData<string, int, string> Cases => new()
    {
        // text, longest result, result
        { "BorderLevel", 20, "BorderLevel" },
        { "two\nlines", 20, @"two\nlines" },
        { "\e]0;title\a", 20, @"\x1B]0;title\x07" },
        { "a\u202Eb\u200Bc\u2028d", 40, @"a\u202Eb\u200Bc\u2028d" },
        { "\u0085next line", 20, @"\x85next line" },
        { "kept: \U0001F600", 20, "kept: \U0001F600" },
        { "exactly ten", 11, "exactly ten" },
        { "one too many", 11, "one too ma…" },
        // An escape is cut whole, never split into characters that read as something else.
        { "abcdefg\n", 8, "abcdefg…" },
        { "\U0001F600\U0001F600", 3, "\U0001F600…" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Text_is_escaped_and_cut_whole_within_its_length(string text, int maxLength, string expected)
    {
        var shown = OneLine.Of(text, maxLength);

        Assert.Equal(expected, shown);
        Assert.True(shown.Length <= maxLength);
    }
}
