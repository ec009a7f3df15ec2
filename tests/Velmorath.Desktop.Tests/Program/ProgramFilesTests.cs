namespace Velmorath.Desktop.Tests.Program;

/// <summary>Files the program itself needs or is asked to write: what is wrong is said in one line, with an exit code of its own.</summary>
public sealed class ProgramFilesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("velmorath-program-files-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    public static TheoryData<string, string> Copies => new()
    {
        // what the copied program lacks, and what it says is missing (the copy's folder stands for {0})
        { "the assets folder", "velmorath: the program's assets folder {0}/assets is missing; it belongs beside the program.\n" },
        { "the fonts", "velmorath: the program's assets are incomplete: {0}/assets/fonts/DejaVuSans.ttf is missing.\n" },
    };

    [ProgramTheory]
    [MemberData(nameof(Copies))]
    public async Task A_program_copied_without_its_assets_says_in_one_line_what_is_missing_and_exits_with_code_5(string lacking, string message)
    {
        var copy = CopyOfTheProgram(withoutFonts: lacking == "the fonts");

        // The screenshot ends a run that, wrongly, found its assets after all.
        var run = await ProgramRun.RunAsync(["--data-dir", Path.Combine(_dir, "data"), "--screenshot", Path.Combine(_dir, "shot.png"), "--after", "0"], program: Path.Combine(copy, "Velmorath"));

        Assert.Equal((5, string.Format(message, copy)), (run.ExitCode, run.Error));
    }

    [ProgramFact]
    public async Task A_screenshot_that_cannot_be_written_is_said_and_exits_with_code_6()
    {
        var blocked = Path.Combine(_dir, "a file");
        File.WriteAllText(blocked, "");
        var shot = Path.Combine(blocked, "shot.png");

        var run = await ProgramRun.RunAsync(["--data-dir", Path.Combine(_dir, "data"), "--screenshot", shot, "--after", "0"]);

        Assert.Equal(6, run.ExitCode);
        Assert.StartsWith($"velmorath: could not write the screenshot {shot}: ", run.Error.Split('\n')[1], StringComparison.Ordinal);
    }

    [ProgramFact]
    public async Task The_program_says_once_at_start_where_the_saves_and_the_log_are()
    {
        var data = Path.Combine(_dir, "data");

        var run = await ProgramRun.RunAsync(["--data-dir", data, "--screenshot", Path.Combine(_dir, "shot.png"), "--after", "0"]);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal($"velmorath: saves and settings are in {data}; the log is {data}/velmorath.log\n", run.Error);
    }

    /// <summary>
    /// The program beside the tests, in a folder of its own: links to its files, but its assets left out (or
    /// their fonts). The program's own files are copied, as the runtime finds the program's folder through links.
    /// </summary>
    private string CopyOfTheProgram(bool withoutFonts)
    {
        var copy = Path.Combine(_dir, "program");
        Directory.CreateDirectory(copy);
        var built = Path.GetDirectoryName(ProgramRun.ProgramPath)!;
        foreach (var entry in Directory.EnumerateFileSystemEntries(built))
        {
            var name = Path.GetFileName(entry);
            if (name == "assets") continue;
            if (name is "Velmorath" or "Velmorath.dll" or "Velmorath.deps.json" or "Velmorath.runtimeconfig.json") File.Copy(entry, Path.Combine(copy, name));
            else File.CreateSymbolicLink(Path.Combine(copy, name), entry);
        }
        if (withoutFonts)
        {
            Directory.CreateDirectory(Path.Combine(copy, "assets", "fonts"));
            Directory.CreateSymbolicLink(Path.Combine(copy, "assets", "art"), Path.Combine(built, "assets", "art"));
        }
        return copy;
    }
}
