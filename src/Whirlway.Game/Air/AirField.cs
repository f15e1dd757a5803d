using Whirlway.Game.Combat;

namespace Whirlway.Game.Air;

/// <summary>The sky of the Air battle, in world units: the camera looks at (0.69, 3) and shows about 14 units of height.</summary>
public static class AirField
{
    /// <summary>The middle of what the camera sees.</summary>
    public static readonly Vector2 ViewCentre = new(0.69f, 3);

    /// <summary>Where the player waits for a battle.</summary>
    public static readonly Vector2 PlayerStart = new(-1.8f, 2.6f);

    /// <summary>Off the right edge, where a boss comes in from unless its script brings it in elsewhere.</summary>
    public static readonly Vector2 BossEntry = new(6.5f, 3);

    /// <summary>Where most bosses hold while they fight.</summary>
    public static readonly Vector2 BossHome = new(3, 3);

    /// <summary>Weapons end a little beyond the right edge of the view.</summary>
    public const float WeaponWallX = 5.6f;

    private const float Left = -7.5f;
    private const float Right = 8.5f;
    private const float Bottom = -7.5f;
    private const float Top = 15.5f;
    private const float Thickness = 2;

    /// <summary>Walls on all four sides, far enough out that no boss ever touches one, which take bullets away.</summary>
    public static Node Walls()
    {
        var walls = new Node();
        var (width, height) = (Right - Left + 2 * Thickness, Top - Bottom + 2 * Thickness);
        var middle = new Vector2((Left + Right) / 2, (Bottom + Top) / 2);
        walls.Add(Actor.Wall(Tag.Wall, new Vector2(Left - Thickness / 2, middle.Y), Thickness, height));
        walls.Add(Actor.Wall(Tag.Wall, new Vector2(Right + Thickness / 2, middle.Y), Thickness, height));
        walls.Add(Actor.Wall(Tag.Wall, new Vector2(middle.X, Bottom - Thickness / 2), width, Thickness));
        walls.Add(Actor.Wall(Tag.Wall, new Vector2(middle.X, Top + Thickness / 2), width, Thickness));
        walls.Add(Actor.Wall(Tag.BoomerangWall, new Vector2(WeaponWallX + Thickness / 2, middle.Y), Thickness, height));
        return walls;
    }
}
