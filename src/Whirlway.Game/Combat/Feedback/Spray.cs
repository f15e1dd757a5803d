namespace Whirlway.Game.Combat.Feedback;

/// <summary>Some copies of a picture that fly apart from a point, change size and fade.</summary>
/// <param name="Reach">How far they get, in world units.</param>
/// <param name="Rise">How far they float upwards besides.</param>
public sealed record Spray(string Picture, int Count, float Reach, float FromScale, float ToScale, Rgba Colour, float Rise = 0);
