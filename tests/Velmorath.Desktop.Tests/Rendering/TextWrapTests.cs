/*
 * Checks where TextWrap breaks lines, using a made-up letter width in place of a real font.
 */
namespace Velmorath.Desktop.Tests.Rendering;

public sealed class TextWrapTests
{
    /// <summary>Ten pixels a letter, on lines ten letters wide.</summary>
    private static string Wrap(string value) => TextWrap.Lines(value, 100f, s => 10f * s.Length);

    /// <summary>
    /// "short line" is exactly ten letters, so the full width still fits. "Velmorathpost" has
    /// thirteen and no space to break at, so it overflows on its own line.
    /// </summary>
    [Theory]
    [InlineData("short line", "short line")]
    [InlineData("Though Velmorath is just", "Though\nVelmorath\nis just")]
    [InlineData("Good Job! \nYou are ready", "Good Job! \nYou are\nready")]
    [InlineData("Velmorathpost is", "Velmorathpost\nis")]
    public void Lines_break_at_the_last_space_that_keeps_them_in_the_width_and_the_text_s_own_breaks_stay(string value, string expected) =>
        Assert.Equal(expected, Wrap(value));
}
