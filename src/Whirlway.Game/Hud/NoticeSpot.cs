namespace Whirlway.Game.Hud;

/// <summary>
/// Where the notice line shows: the height of its middle, whether narrow or slim, whether a lesser part of the scene gives way to
/// it there, and whether, placed again as the scene changed under it, it found no place off words and steps aside.
/// </summary>
public readonly record struct NoticeSpot(float Middle, bool Narrow = false, bool Compact = false, bool Displaces = false, bool StepsAside = false);
