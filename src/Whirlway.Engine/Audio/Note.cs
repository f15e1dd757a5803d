namespace Whirlway.Engine.Audio;

/// <summary>A note of a track; its start and length are in steps.</summary>
internal readonly record struct Note(Track Track, int Pitch, int Start, int Length);
