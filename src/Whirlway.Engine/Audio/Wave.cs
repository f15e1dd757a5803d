/*
 * Lists five kinds of wave, valued 0 to 4 in order.
 */
namespace Whirlway.Engine.Audio;

internal enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}
