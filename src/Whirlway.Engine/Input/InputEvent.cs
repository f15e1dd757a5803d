namespace Whirlway.Engine.Input;

/// <summary>One thing the player did, at a point of the interface. Wheel notches count upwards.</summary>
public readonly record struct InputEvent(InputKind Kind, Vector2 Point = default, float Notches = 0);
