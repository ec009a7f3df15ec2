using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Audio;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// The engine's audio backend in the program: each clip becomes one MonoGame sound (made on first
/// use and kept as long as the clip lives), each play a voice over it. While silent, voices do nothing.
/// </summary>
internal sealed class MonoGameAudioBackend : IAudioBackend
{
    private readonly ConditionalWeakTable<AudioClip, SoundEffect?> _sounds = new();
    private readonly MonoGameSound _sound;

    public MonoGameAudioBackend(MonoGameSound sound) => _sound = sound;

    public IVoice Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        var effect = _sounds.GetValue(clip, c => _sound.Load(c.Pcm.ToArray(), c.SampleRate, c.Channels));
        return new Voice(_sound.Play(effect, volume, pitch, loop), volume, pitch);
    }

    private sealed class Voice(SoundEffectInstance? instance, float volume, float pitch) : IVoice
    {
        private float _volume = volume;
        private float _pitch = pitch;

        public void Stop() => MonoGameSound.Stop(instance);

        public void Pause() => MonoGameSound.Pause(instance);

        public void Resume() => MonoGameSound.Resume(instance);

        public void SetVolume(float v)
        {
            _volume = v;
            if (instance is { IsDisposed: false }) MonoGameSound.Adjust(instance, _volume, _pitch);
        }

        public void SetPitch(float p)
        {
            _pitch = p;
            if (instance is { IsDisposed: false }) MonoGameSound.Adjust(instance, _volume, _pitch);
        }
    }
}
