/*
 * Pins how game pitch and volume values map to playback ranges: pitch as the base-2 logarithm held
 * within −1 to 1, volume clamped to 0 to 1.
 */
namespace Velmorath.Desktop.Tests.Audio;

public class PlaybackMappingTests
{
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, -1f)]
    [InlineData(1.5f, 0.5849625f)]
    [InlineData(4f, 1f)]
    [InlineData(0.1f, -1f)]
    [InlineData(0f, -1f)]
    [InlineData(-2f, -1f)]
    public void A_pitch_multiplier_is_octaves_within_one_each_way(float multiplier, float pitch) =>
        Assert.Equal(pitch, PlaybackMapping.Pitch(multiplier), 5);

    /// <summary>
    /// NaN needs its own case because an ordinary clamp lets it through.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_is_brought_into_0_to_1(float volume, float expected) =>
        Assert.Equal(expected, PlaybackMapping.Volume(volume));
}
