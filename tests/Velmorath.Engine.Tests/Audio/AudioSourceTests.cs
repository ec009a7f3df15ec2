/*
 * Checks the playback clock and voice handling of an audio source: when it starts, advances,
 * pauses, ends and gives up its voice. Each test makes a source in a runtime, steps it in 0.02 s
 * frames, then compares the source's own state with what the recording backend was told. The
 * backend keeps stopped voices in its list, so Voices.Single() also proves that no further voice
 * was started.
 */
namespace Velmorath.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Clip lengths are chosen to be whole numbers of these frames: 1 s at pitch 1 is exactly 50.
    /// </summary>
    private const float Frame = 0.02f;

    private readonly RecordingAudioBackend _backend = new();
    private readonly Runtime _rt;

    public AudioSourceTests() => _rt = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true, Audio = _backend });

    /// <summary>A clip of <paramref name="seconds"/> at 1 kHz.</summary>
    private static AudioClip Clip(float seconds) => AudioClip.FromSamples("tone", new float[(int)MathF.Round(seconds * 1000)], 1000);

    /// <summary>
    /// With playOnAwake left true the source is already playing when this returns; pass false to
    /// start it by hand.
    /// </summary>
    private AudioSource Source(float seconds, bool loop = false, float pitch = 1f, bool playOnAwake = true, SceneObject? parent = null) =>
        _rt.ActiveScene.Create("Speaker", parent).Add(new AudioSource { Clip = Clip(seconds), Loop = loop, Pitch = pitch, PlayOnAwake = playOnAwake });

    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++) _rt.Tick(Frame);
    }

    // Time runs on real seconds × pitch; the game's time scale does not touch it.
    [Theory]
    [InlineData(1.0f, 1.0f, false, 1f, 49, true, 0.98f)]
    [InlineData(1.0f, 1.0f, false, 1f, 50, false, 0f)]
    [InlineData(1.0f, 2.0f, false, 1f, 24, true, 0.96f)]
    [InlineData(1.0f, 2.0f, false, 1f, 25, false, 0f)]
    [InlineData(0.5f, 0.5f, false, 1f, 49, true, 0.49f)]
    [InlineData(0.5f, 0.5f, false, 1f, 50, false, 0f)]
    [InlineData(1.0f, 1.0f, true, 1f, 50, true, 0f)]
    [InlineData(1.0f, 1.0f, true, 1f, 175, true, 0.5f)]
    [InlineData(1.0f, 1.0f, false, 0f, 50, false, 0f)]
    [InlineData(1.0f, 1.0f, false, 0f, 49, true, 0.98f)]
    public void A_source_advances_by_real_time_times_pitch_and_stops_at_the_end_unless_looping(
        float clipSeconds, float pitch, bool loop, float timeScale, int frames, bool playing, float time)
    {
        // A scale of 0 freezes game time, yet those rows expect the same result as a scale of 1.
        _rt.Time.Scale = timeScale;
        var source = Source(clipSeconds, loop, pitch);

        // Position is frames * 0.02 * pitch: 24 frames at pitch 2 give 0.96, and the 25th ends the
        // clip. When looping it wraps, so 175 frames are 3.5 s, which is 0.5 into the fourth
        // round.
        Run(frames);

        Assert.Equal(playing, source.IsPlaying);
        // Both a finished clip and one that has just wrapped read 0; IsPlaying is what tells them
        // apart.
        Assert.Equal(time, source.Time, 4);
        // A looping source keeps its first voice across rounds, as there must still be exactly
        // one.
        Assert.Equal(!playing, _backend.Voices.Single().Stopped);
    }

    [Fact]
    public void A_host_that_plays_through_silence_times_a_synthesised_clip_without_making_its_samples()
    {
        // No audio backend is given here, unlike the shared runtime, so the source has to time the
        // clip by itself.
        var rt = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true });
        // The generator throws, so any attempt to render would fail the test. 500 frames at 1000
        // Hz last 0.5 s, which is 25 ticks.
        var clip = AudioClip.Synthesised("cry", frameCount: 500, sampleRate: 1000, () => throw new InvalidOperationException("made its samples"));
        var source = rt.ActiveScene.Create("Speaker").Add(new AudioSource { Clip = clip });

        for (var i = 0; i < 24; i++) rt.Tick(Frame);
        Assert.True(source.IsPlaying);
        rt.Tick(Frame);

        Assert.False(source.IsPlaying);
        Assert.False(clip.IsLoaded);
    }

    private sealed class PlaysOnStart : Behaviour
    {
        public AudioSource? Source { get; set; }

        /// <summary>
        /// Runs inside the first tick, which makes Play happen in the middle of a frame.
        /// </summary>
        protected internal override void Start() => Source!.Play();
    }

    [Fact]
    public void A_sound_started_during_a_frame_counts_from_the_next_frame()
    {
        // 0.1 s is five frames. The frame that starts the sound does not count, so it still plays
        // after 1 + 4 ticks and ends on the sixth.
        var source = Source(0.1f, playOnAwake: false);
        source.Object.Add(new PlaysOnStart { Source = source });

        Run(1);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);

        Run(4);
        Assert.True(source.IsPlaying);
        Run(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pause_holds_the_position_stop_resets_it_and_play_restarts_from_the_beginning()
    {
        var source = Source(1f);
        Run(10);

        source.Pause();
        Run(20);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.2f, source.Time, 4);
        Assert.True(_backend.Voices[0].Paused);

        source.UnPause();
        Assert.False(_backend.Voices[0].Paused);
        // The 20 paused frames add nothing: 10 + 39 frames give 0.98 s, one frame short of the
        // end.
        Run(39);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.98f, source.Time, 4);

        // Play on a source that is already playing drops its voice and starts another, so
        // Voices[0] is stopped while a second one sounds.
        source.Play();
        Assert.Equal(0f, source.Time);
        Assert.True(_backend.Voices[0].Stopped);
        Run(10);
        Assert.Equal(0.2f, source.Time, 4);

        source.Stop();
        Run(5);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        // Covers both voices: the first was stopped by the restart, the second by Stop.
        Assert.Equal(0, _backend.Sounding);
    }

    public static TheoryData<string, Action<AudioSource, Runtime>> Silencers() => new()
    {
        { "object deactivated", (s, _) => s.Object.SetActive(false) },
        { "parent deactivated", (s, _) => s.Object.Parent!.SetActive(false) },
        { "source disabled", (s, _) => s.Enabled = false },
        { "object destroyed", (s, rt) => rt.Destroy(s.Object) },
        { "source destroyed", (s, rt) => rt.Destroy(s) },
    };

    [Theory]
    [MemberData(nameof(Silencers))]
    public void A_source_that_stops_living_stops_and_releases_its_voice(string what, Action<AudioSource, Runtime> silence)
    {
        // Every case gets a parent, because the "parent deactivated" case reaches through
        // s.Object.Parent.
        var parent = _rt.ActiveScene.Create("Holder");
        var source = Source(1f, loop: true, parent: parent);
        Run(5);

        silence(source, _rt);
        // Destruction takes effect at the end of a frame, so a tick must pass before the destroyed
        // cases count as dead.
        Run(1);
        // A source that is no longer live must ignore Play; otherwise a second voice would make
        // Single() throw below.
        source.Play();
        Run(5);

        Assert.False(source.IsPlaying, what);
        Assert.Equal(0f, source.Time);
        Assert.True(_backend.Voices.Single().Stopped, what);
    }

    [Fact]
    public void Play_on_awake_plays_again_from_the_start_when_the_object_comes_back()
    {
        var source = Source(1f);
        Run(10);
        source.Object.SetActive(false);
        Run(10);

        // Playing resumes within this call, with no tick, from 0 and on a new voice; the 0.2 s
        // reached before is not kept.
        source.Object.SetActive(true);

        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Equal(2, _backend.Voices.Count);
        Assert.Equal(1, _backend.Sounding);
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_is_clamped_to_0_to_1_and_reaches_the_playing_voice(float set, float expected)
    {
        var source = Source(1f);

        source.Volume = set;

        Assert.Equal(expected, source.Volume);
        // The voice receives the clamped value, not the raw one, and NaN counts as silence.
        Assert.Equal(expected, _backend.Voices.Single().Volume);
    }

    [Fact]
    public void A_voice_starts_with_the_source_settings_and_follows_pitch_changes()
    {
        var source = _rt.ActiveScene.Create("Speaker").Add(new AudioSource { Clip = Clip(1f), Volume = 0.4f, Pitch = 1.5f, Loop = true });

        var voice = _backend.Voices.Single();
        Assert.Equal((0.4f, 1.5f, true), (voice.Volume, voice.Pitch, voice.Loop));
        Assert.Same(source.Clip, voice.Clip);

        source.Pitch = 0.75f;
        Assert.Equal(0.75f, voice.Pitch);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Pitch_must_be_a_positive_speed(float pitch)
    {
        var source = new AudioSource();

        // A rejected pitch leaves the old value in place, here the default of 1.
        Assert.Throws<ArgumentOutOfRangeException>(() => source.Pitch = pitch);
        Assert.Equal(1f, source.Pitch);
    }

    [Fact]
    public void Changing_the_clip_stops_the_old_one()
    {
        var source = Source(1f, loop: true);
        Run(5);

        // The new clip does not start by itself, even though the old one was playing and looping.
        source.Clip = Clip(2f);

        Assert.False(source.IsPlaying);
        Assert.True(_backend.Voices.Single().Stopped);
    }
}
