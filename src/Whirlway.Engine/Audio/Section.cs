namespace Whirlway.Engine.Audio;

/// <summary>A run of bars, one chord each, with lines of notes for the tracks that play something of their own here.</summary>
internal sealed record Section(string Chords, Dictionary<string, string[]> Notes);
