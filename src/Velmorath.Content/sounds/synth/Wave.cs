/*
 * Three waveform shapes to choose from; an unset value means Sine, the zero member.
 */
namespace Velmorath.Content;

internal enum Wave
{
    Sine,
    Saw,
    Square,
}
