using System.Diagnostics;
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Audio;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// The engine's audio backend in the program: each clip becomes one MonoGame sound (made on first
/// use and kept as long as the clip lives), each play a voice over it. A clip whose samples are not
/// made yet is made on a worker, and its voice starts at the first frame after, so the frame thread
/// never waits for synthesis; the synthesis's buffers are handed back to the system once the sound is made
/// (<see cref="MemoryReturn"/>). While silent, voices do nothing.
/// </summary>
internal sealed class MonoGameAudioBackend : IAudioBackend
{
    private readonly ConditionalWeakTable<AudioClip, SoundEffect?> _sounds = new();
    private readonly List<Voice> _waiting = new();
    private readonly MonoGameSound _sound;
    private readonly MemoryReturn _memory;
    private readonly Log _log;

    public MonoGameAudioBackend(MonoGameSound sound, MemoryReturn memory, Log log)
    {
        _sound = sound;
        _memory = memory;
        _log = log;
    }

    public IVoice Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        var voice = new Voice(clip, volume, pitch, loop);
        if (clip.IsLoaded) voice.Begin(_sound, Sound(clip));
        else _waiting.Add(voice.Wait(clip.LoadInBackground()));
        return voice;
    }

    public void Update()
    {
        for (var i = _waiting.Count - 1; i >= 0; i--)
        {
            var voice = _waiting[i];
            if (!voice.Stopped && !voice.Loading!.IsCompleted) continue;
            _waiting.RemoveAt(i);
            if (voice.Stopped) continue;
            if (voice.Loading!.Exception is { } failed)
            {
                _log.Error($"sound '{voice.Clip.Name}' could not be made: {failed.InnerException?.Message}");
                continue;
            }
            _log.Info($"sound '{voice.Clip.Name}' made on first play: it started {voice.Waited.TotalMilliseconds:F0} ms late");
            voice.Begin(_sound, Sound(voice.Clip));
            _memory.Ask();
        }
    }

    private SoundEffect? Sound(AudioClip clip) => _sounds.GetValue(clip, c => _sound.Load(c.Pcm, c.SampleRate, c.Channels));

    /// <summary>One play: a MonoGame voice once the clip's samples exist; what is asked of it before then is kept and applied at its start.</summary>
    private sealed class Voice(AudioClip clip, float volume, float pitch, bool loop) : IVoice
    {
        private readonly Stopwatch _waited = new();
        private SoundEffectInstance? _instance;
        private float _volume = volume;
        private float _pitch = pitch;
        private bool _paused;

        public AudioClip Clip => clip;

        public Task? Loading { get; private set; }

        public bool Stopped { get; private set; }

        public TimeSpan Waited => _waited.Elapsed;

        public Voice Wait(Task loading)
        {
            Loading = loading;
            _waited.Start();
            return this;
        }

        public void Begin(MonoGameSound sound, SoundEffect? effect)
        {
            _instance = sound.Play(effect, _volume, _pitch, loop);
            if (_paused) MonoGameSound.Pause(_instance);
        }

        public void Stop()
        {
            Stopped = true;
            MonoGameSound.Stop(_instance);
        }

        public void Pause()
        {
            _paused = true;
            MonoGameSound.Pause(_instance);
        }

        public void Resume()
        {
            _paused = false;
            MonoGameSound.Resume(_instance);
        }

        public void SetVolume(float v)
        {
            _volume = v;
            if (_instance is { IsDisposed: false }) MonoGameSound.Adjust(_instance, _volume, _pitch);
        }

        public void SetPitch(float p)
        {
            _pitch = p;
            if (_instance is { IsDisposed: false }) MonoGameSound.Adjust(_instance, _volume, _pitch);
        }
    }
}
