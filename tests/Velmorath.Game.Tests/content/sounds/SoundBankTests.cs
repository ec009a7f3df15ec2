/*
 * Checks the bank's sounds both as the game gets them, by path through a runtime's resources, and
 * as raw samples. Samples turns a clip's 16-bit data into floats and Rms measures its loudness,
 * which the silence and loop checks build on. Most theories draw their names from SoundBank.All,
 * so a new recipe is covered without a change here.
 */
using System.Buffers.Binary;
using Velmorath.Content;
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Sounds;

public sealed class SoundBankTests
{
    // What the game and its scenes ask for by path.
    private static readonly string[] RequiredPaths =
    [
        "sounds/openingMusic", "sounds/button", "sounds/shot-simple", "sounds/shot-shotgun", "sounds/shot-double",
        "sounds/reload", "sounds/grenade-throw", "sounds/explosion", "sounds/hit-flesh", "sounds/hit-flesh-2",
        "sounds/death-1", "sounds/death-2", "sounds/axe-hit-1", "sounds/axe-hit-2", "sounds/axe-hit-3",
        "sounds/battle-cry", "sounds/notice", "sounds/warning", "sounds/footstep", "sounds/victory", "sounds/defeat",
    ];

    public static TheoryData<string> Names => new(SoundBank.All.Select(r => r.Name));

    [Fact]
    public void Every_required_path_loads_the_banks_one_clip_after_registering()
    {
        var rt = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true });
        // Shows that the path finds nothing until the bank is registered, so the later loads prove
        // the registration.
        Assert.Null(rt.Resources.LoadAudio("sounds/button"));

        // A fresh host: the one above has cached its miss.
        rt = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true });
        SoundBank.RegisterAll(rt.Resources);

        foreach (var path in RequiredPaths)
        {
            var clip = rt.Resources.LoadAudio(path);
            Assert.NotNull(clip);
            // The clip's name is the path without its folder: "sounds/button" gives "button".
            Assert.Equal(path["sounds/".Length..], clip.Name);
            Assert.Equal(1, clip.Channels);
        }
        // The same object must come back, not an equal copy, so the bank and the resources share
        // one clip.
        Assert.Same(SoundBank.OpeningMusic, rt.Resources.LoadAudio("sounds/openingMusic"));
        Assert.Same(SoundBank.Button, rt.Resources.LoadAudio("sounds/button"));
        Assert.Same(SoundBank.Footstep, rt.Resources.LoadAudio("sounds/footstep"));
    }

    [Fact]
    public async Task Building_in_the_background_makes_every_effect_and_says_so_in_one_line()
    {
        var log = new Log();

        // Awaited to the end, so the clips and the log line can be checked without a race.
        await SoundBank.BuildEffectsInBackground(log);

        // The music is not among the effects, so neither the loaded check nor the logged count
        // includes it.
        var effects = SoundBank.All.Where(r => r.Name != "openingMusic").ToList();
        Assert.All(effects, r => Assert.True(r.Clip.IsLoaded, r.Name));
        // Only the start of the line is compared, because what follows is the time taken.
        Assert.Single(log.Lines, l => l.Message.StartsWith($"sounds: {effects.Count} effects made in the background in ", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_clip_neither_clips_nor_is_silent(string name)
    {
        var samples = Samples(Clip(name));

        Assert.True(samples.Max(MathF.Abs) <= 0.99f, $"{name} reaches full scale");
        // Measured over the whole clip, so a short peak followed by long silence can still fail.
        Assert.True(Rms(samples) > 0.02f, $"{name} is nearly silent (RMS {Rms(samples):F4})");
    }

    [Fact]
    public void Effects_are_short_and_the_music_is_a_loop_of_twelve_to_sixteen_seconds()
    {
        // The war cry and its answer are calls, not effects: their lengths time the soldiers' part in it.
        foreach (var recipe in SoundBank.All.Where(r => r.Name is not ("openingMusic" or "jkara" or "jkara-soldiers")))
        {
            Assert.True(recipe.Clip.Length < 1.5f, $"{recipe.Name} lasts {recipe.Clip.Length} s");
        }
        Assert.InRange(SoundBank.OpeningMusic.Length, 12f, 16f);
        // Pcm is counted in bytes, two to a mono sample, so the limit is a million samples for all
        // sounds together.
        Assert.True(SoundBank.All.Sum(r => r.Clip.Pcm.Length) < 2_000_000, "the sounds take over 2 MB");
    }

    [Fact]
    public void The_music_runs_from_its_end_into_its_start_without_a_step_or_a_gap()
    {
        var music = Samples(SoundBank.OpeningMusic);

        // When the clip loops, the last sample is followed by the first, so a large difference
        // would be heard as a click.
        Assert.True(MathF.Abs(music[0] - music[^1]) < 0.05f, $"the loop jumps by {MathF.Abs(music[0] - music[^1]):F4}");
        // A loop that fades out before its end would join smoothly and still leave a hole.
        var tail = music[^(SoundBank.OpeningMusic.SampleRate / 5)..];
        Assert.True(Rms(tail) > 0.02f, $"the loop's last fifth of a second is nearly silent (RMS {Rms(tail):F4})");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Two_builds_of_a_sound_are_identical_and_as_long_as_its_clip_said_before_either(string name)
    {
        var recipe = SoundBank.All.Single(r => r.Name == name);

        // Rendered twice from the recipe, so any noise in a sound has to come out the same each
        // time.
        var first = recipe.Render();
        var second = recipe.Render();

        Assert.Equal(first, second);
        Assert.Equal(recipe.Clip.FrameCount, first.Length);
    }

    private static AudioClip Clip(string name) => SoundBank.All.Single(r => r.Name == name).Clip;

    private static float[] Samples(AudioClip clip)
    {
        var pcm = clip.Pcm.Span;
        var samples = new float[clip.FrameCount];
        // Two bytes make one sample, and reading one sample per frame is right only for mono.
        // Division by 32767 maps the highest value to exactly 1.
        for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(pcm[(i * 2)..]) / 32767f;
        return samples;
    }

    /// <summary>
    /// An empty array gives NaN, which fails every "greater than" check, so an empty clip does not
    /// pass as audible.
    /// </summary>
    private static float Rms(float[] samples) => MathF.Sqrt(samples.Sum(s => s * s) / samples.Length);
}
