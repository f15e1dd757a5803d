namespace Whirlway.Playtest;

/// <summary>A command could not be carried out; the message says why.</summary>
public sealed class PlaytestException(string message) : Exception(message);
