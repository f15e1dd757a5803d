/*
 * Sets echo repeats Steps apart, each Gain times the one before.
 */
namespace Whirlway.Engine.Audio;

internal sealed record Echo(double Steps, float Gain);
