namespace Whirlway.Game.Shell.Services;

public sealed record Profile(string Id, string Name);
