/*
 * Checks how the volume of a group combines with the volume of each source in it. Sources are
 * created in a real runtime whose audio goes to a recording backend, and the tests read the
 * resulting volume from the recorded voices. Voices are listed in the order they started, so index
 * 0 belongs to the first source made.
 */
namespace Velmorath.Engine.Tests.Audio;

public class AudioGroupTests
{
    private readonly RecordingAudioBackend _backend = new();
    private readonly Runtime _rt;

    public AudioGroupTests() => _rt = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true, Audio = _backend });

    /// <summary>
    /// Looping keeps the one-second clip from ending, and the source starts its voice as soon as it
    /// is added, without a tick.
    /// </summary>
    private AudioSource Source(AudioGroup group, float volume) =>
        _rt.ActiveScene.Create("Speaker").Add(new AudioSource { Clip = AudioClip.FromSamples("tone", new float[1000], 1000), Loop = true, Volume = volume, Group = group });

    // Group volume, the source's own, what the backend plays at.
    [Theory]
    [InlineData(0.5f, 0.8f, 0.4f)]
    [InlineData(0f, 0.8f, 0f)]
    [InlineData(1.7f, 0.8f, 0.8f)]
    [InlineData(-0.3f, 0.8f, 0f)]
    [InlineData(float.NaN, 0.8f, 0f)]
    public void A_group_volume_clamped_to_0_1_scales_its_playing_sources_and_those_started_after(float group, float own, float heard)
    {
        // One source starts before the change and one after it, to cover both updating a live
        // voice and choosing the volume of a new one.
        var playing = Source(AudioGroup.Music, own);

        _rt.Audio.SetGroupVolume(AudioGroup.Music, group);
        var later = Source(AudioGroup.Music, own);

        Assert.Equal(heard, _backend.Voices[0].Volume, 4);
        Assert.Equal(heard, _backend.Voices[1].Volume, 4);
        // Dividing by the source's own volume gives back the clamped group volume: for 1.7 it is
        // 0.8 / 0.8 = 1.
        Assert.Equal(heard / own, _rt.Audio.GroupVolume(AudioGroup.Music), 4);
        Assert.True(playing.IsPlaying && later.IsPlaying);
    }

    [Fact]
    public void A_group_volume_leaves_the_other_group_and_the_sources_own_volume_alone()
    {
        var effect = Source(AudioGroup.Effects, 0.5f);
        var music = Source(AudioGroup.Music, 0.5f);

        _rt.Audio.SetGroupVolume(AudioGroup.Effects, 0.2f);
        // Only Effects was lowered, so Music still has factor 1 and its voice plays at 0.6, while
        // the effect plays at 0.5 * 0.2 = 0.1.
        music.Volume = 0.6f;

        Assert.Equal(0.1f, _backend.Voices[0].Volume, 4);
        Assert.Equal(0.6f, _backend.Voices[1].Volume, 4);
        Assert.Equal(0.5f, effect.Volume);
    }

    [Fact]
    public void A_source_paused_while_its_group_changed_resumes_at_the_new_volume()
    {
        var source = Source(AudioGroup.Effects, 1f);
        source.Pause();

        // The change arrives while the voice is paused, and must not be lost when it resumes.
        _rt.Audio.SetGroupVolume(AudioGroup.Effects, 0.3f);
        source.UnPause();

        Assert.Equal(0.3f, _backend.Voices[0].Volume, 4);
    }

    [Fact]
    public void Moving_a_playing_source_to_another_group_applies_that_group_at_once()
    {
        _rt.Audio.SetGroupVolume(AudioGroup.Music, 0.25f);
        var source = Source(AudioGroup.Effects, 1f);

        source.Group = AudioGroup.Music;

        Assert.Equal(0.25f, _backend.Voices[0].Volume, 4);
    }
}
