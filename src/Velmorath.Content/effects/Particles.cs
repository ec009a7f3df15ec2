using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// The particle systems the effects are made of: one short cycle that bursts once and plays out.
/// Particles keep their own size whatever the scale of their object.
/// </summary>
internal static class Particles
{
    public static ParticleSystem Burst(string art, int count, FloatRange size, FloatRange lifetime, FloatRange speed, Vec3 direction, float spread, Color color,
        float gravity = 0f, float radius = 0f, bool playOnAwake = true) => new()
        {
            Sprite = ArtCatalog.Embedded.Sprite(art),
            SortingLayerName = Effects.SortingLayer,
            Loop = false,
            Duration = 0.1f,
            RateOverTime = 0f,
            Bursts = [new ParticleBurst(0f, count)],
            MaxParticles = count,
            StartSize = size,
            StartLifetime = lifetime,
            StartSpeed = speed,
            StartRotation = new FloatRange(0f, 360f),
            StartColor = color,
            FadeOut = true,
            Direction = direction,
            Spread = spread,
            GravityModifier = gravity,
            Radius = radius,
            PlayOnAwake = playOnAwake,
        };
}
