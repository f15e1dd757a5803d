namespace Whirlway.Game.Air;

/// <summary>Where one bullet of a volley leaves the boss, and where it heads: 0 degrees is straight left, more turns it downwards.</summary>
public readonly record struct Muzzle(Vector2 Offset, float Degrees)
{
    /// <summary>A fan of bullets from one point, spread evenly over so many degrees.</summary>
    public static Muzzle[] Fan(int count, float spread, Vector2 offset = default) =>
        [.. Enumerable.Range(0, count).Select(index => new Muzzle(offset, count == 1 ? 0 : spread * (index / (count - 1f) - 0.5f)))];

    /// <summary>A column of level bullets, evenly spaced over so much height.</summary>
    public static Muzzle[] Column(int count, float height, float x = 0) =>
        [.. Enumerable.Range(0, count).Select(index => new Muzzle(new Vector2(x, count == 1 ? 0 : height * (index / (count - 1f) - 0.5f)), 0))];
}
