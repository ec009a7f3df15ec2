/*
 * Checks how the runtime looks up sounds by path: registered clips first, then results it
 * remembers, then the configured source. A counting source records which paths really reached it,
 * which shows what was cached, and the log shows how a missing sound differs from a broken one.
 * The last test uses real files in a temporary folder.
 */
namespace Velmorath.Engine.Tests.Audio;

public class ResourcesTests
{
    private sealed class CountingSource(Dictionary<string, AudioClip> clips) : IResourceSource
    {
        public List<string> Asked { get; } = new();

        public AudioClip? LoadAudio(string path)
        {
            // Noted before the lookup, so paths that have no clip are recorded too.
            Asked.Add(path);
            return clips.GetValueOrDefault(path);
        }
    }

    private static AudioClip Tone(string name) => AudioClip.FromSamples(name, new float[10], 1000);

    [Fact]
    public void A_missing_sound_is_null_with_one_info_line_and_is_asked_for_once()
    {
        var hit = Tone("hit");
        var source = new CountingSource(new() { ["sounds/hit"] = hit });
        var rt = new Runtime(new RuntimeSetup { Resources = source });

        Assert.Null(rt.Resources.LoadAudio("sounds/openingMusic"));
        Assert.Null(rt.Resources.LoadAudio("sounds/openingMusic"));
        Assert.Same(hit, rt.Resources.LoadAudio("sounds/hit"));
        Assert.Same(hit, rt.Resources.LoadAudio("sounds/hit"));

        // Four loads reach the source only twice, because misses are remembered as well as hits.
        // The same holds for the log, which gets one line for two failed loads.
        Assert.Equal(["sounds/openingMusic", "sounds/hit"], source.Asked);
        var line = Assert.Single(rt.Log.Lines);
        Assert.Equal(LogLevel.Info, line.Level);
        Assert.Contains("sounds/openingMusic", line.Message);
    }

    [Fact]
    public void Without_a_source_every_sound_is_missing()
    {
        var rt = new Runtime(new RuntimeSetup());

        Assert.Null(rt.Resources.LoadAudio("sounds/hit"));
        // Running without a source is a normal setup, so a miss may not log anything above Info.
        Assert.DoesNotContain(rt.Log.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void A_registered_clip_wins_over_the_source_and_over_an_earlier_load()
    {
        var source = new CountingSource(new() { ["sounds/hit"] = Tone("from file") });
        var rt = new Runtime(new RuntimeSetup { Resources = source });
        var made = Tone("made in code");
        var remade = Tone("made again");

        rt.Resources.RegisterAudio("sounds/hit", made);
        // The source has a clip for this path too, but the registered one is returned without
        // asking it.
        Assert.Same(made, rt.Resources.LoadAudio("sounds/hit"));
        // Registering again replaces the clip, although the path has already been loaded once.
        rt.Resources.RegisterAudio("sounds/hit", remade);
        Assert.Same(remade, rt.Resources.LoadAudio("sounds/hit"));
        Assert.Empty(source.Asked);
    }

    [Fact]
    public void A_folder_source_reads_wav_files_below_its_root()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("sounds"));
        // 50 bytes of 16-bit mono are 25 samples, which last 0.25 s at 100 Hz.
        File.WriteAllBytes(folder.File("sounds/hit.wav"), WavBytes.Pcm(1, 100, 16, new byte[50]));
        File.WriteAllBytes(folder.File("sounds/broken.wav"), [1, 2, 3]);
        var rt = new Runtime(new RuntimeSetup { Resources = new FolderResourceSource(folder.Root) });

        var hit = rt.Resources.LoadAudio("sounds/hit");
        var broken = rt.Resources.LoadAudio("sounds/broken");
        var missing = rt.Resources.LoadAudio("music/none");

        Assert.NotNull(hit);
        // The path is given without an extension, and the clip takes its name from the last part
        // only: "sounds/hit" gives "hit".
        Assert.Equal(("hit", 0.25f), (hit.Name, hit.Length));
        Assert.Same(hit, rt.Resources.LoadAudio("sounds/hit"));
        Assert.Null(missing);
        Assert.Null(broken);
        // A damaged file also yields null instead of an exception, but is logged as an error,
        // while an absent one is only Info.
        Assert.True(rt.Log.Contains("not a RIFF/WAVE file", LogLevel.Error));
        Assert.True(rt.Log.Contains("music/none", LogLevel.Info));
    }
}
