namespace Whirlway.Game.Progression.Abilities;

/// <summary>An ability code, and its power: the chance in per mille that a hit sets it off.</summary>
public readonly record struct Ability(int Code, int Power);
