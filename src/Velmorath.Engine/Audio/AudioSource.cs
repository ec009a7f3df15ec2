namespace Velmorath.Engine;

/// <summary>
/// Plays a clip from its object. The engine keeps the time: a playing source advances by real seconds
/// times <see cref="Pitch"/> each frame, and one that does not loop stops by itself at the clip's end.
/// A source that is disabled, deactivated or destroyed stops and releases its voice.
/// </summary>
public sealed class AudioSource : Component
{
    // Absorbs float rounding of many frame steps; far below one sample at any rate.
    private const double EndTolerance = 1e-5;

    private AudioSystem? _audio;
    private GameTime? _clock;
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private AudioGroup _group;
    private IVoice? _voice;
    private bool _paused;
    private bool _looping;
    private double _position;
    private long _startFrame;

    /// <summary>Index in the audio system's playing list, or -1.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>Changing the clip stops what was playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            Stop();
            _clip = value;
        }
    }

    /// <summary>0..1; values beyond are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>The group whose volume scales this source's; a change applies to the sound playing.</summary>
    public AudioGroup Group
    {
        get => _group;
        set
        {
            _group = value;
            ApplyVolume();
        }
    }

    /// <summary>What the backend plays at: the source's volume times its group's.</summary>
    private float HeardVolume => _volume * _audio!.GroupVolume(_group);

    /// <summary>Playback speed multiplier: 2 plays twice as fast (an octave up) and ends in half the time.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Pitch is a speed multiplier and must be above 0.");
            _pitch = value;
            _voice?.SetPitch(_pitch);
        }
    }

    /// <summary>Read when playback starts; a change takes effect at the next <see cref="Play"/>.</summary>
    public bool Loop { get; set; }

    /// <summary>Plays the clip each time the source becomes active and enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Playing and not paused.</summary>
    public bool IsPlaying => _voice is not null && !_paused;

    /// <summary>Position in the clip, in clip seconds; 0 when stopped.</summary>
    public float Time => (float)_position;

    /// <summary>Starts the clip from the beginning; does nothing without a clip or while the source is not active and enabled.</summary>
    public void Play()
    {
        if (_clip is null || !IsActiveAndEnabled) return;
        Stop();
        _looping = Loop;
        _startFrame = _clock!.FrameCount;
        _voice = _audio!.Backend.Start(_clip, HeardVolume, _pitch, _looping);
        _audio.Add(this);
    }

    public void Stop()
    {
        _position = 0;
        if (_voice is null) return;
        if (!_paused) _audio!.Remove(this);
        _paused = false;
        var voice = _voice;
        _voice = null;
        voice.Stop();
    }

    /// <summary>Holds the position until <see cref="UnPause"/>.</summary>
    public void Pause()
    {
        if (!IsPlaying) return;
        _paused = true;
        _audio!.Remove(this);
        _voice!.Pause();
    }

    public void UnPause()
    {
        if (_voice is null || !_paused) return;
        _paused = false;
        _audio!.Add(this);
        // The group's volume may have changed while it was held.
        ApplyVolume();
        _voice.Resume();
    }

    /// <summary>Gives the voice the volume it should be heard at now.</summary>
    internal void ApplyVolume() => _voice?.SetVolume(HeardVolume);

    protected internal override void OnAttach()
    {
        _audio = Runtime.Audio;
        _clock = Runtime.Time;
    }

    protected internal override void OnEnableHook()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisableHook() => Stop();

    /// <summary>One frame of <paramref name="realDelta"/> real seconds.</summary>
    internal void Advance(float realDelta)
    {
        // The frame that started the sound had already elapsed when it started: count from the next one.
        if (_startFrame == _clock!.FrameCount) return;
        _position += realDelta * (double)_pitch;
        var length = (double)_clip!.Length;
        if (_position < length - EndTolerance) return;
        if (_looping) _position = length > 0 ? Math.Max(0, _position - length) % length : 0;
        else Stop();
    }
}
