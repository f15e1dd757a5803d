using Whirlway.Game.Combat;
using Whirlway.Game.Player;

namespace Whirlway.Game.Stage;

/// <summary>Where things stand in the main scene, in world units.</summary>
public static class StageLayout
{
    /// <summary>The line that feet stand on.</summary>
    public const float GroundY = 3.62f;

    /// <summary>No push moves an enemy further right than this.</summary>
    public const float RightLimit = 3.1f;

    /// <summary>Weapons end here, so that a monster is in sight before it can be hit.</summary>
    public const float BoomerangWallX = 2.8f;

    public const float BackWallX = -4;

    /// <summary>Where coins and other drops land.</summary>
    public const float DropY = 3.7f;

    public static readonly Vector2 Player = new(-2, GroundY + Fighter.ChestHeight);
    public static readonly Vector2 MonsterSpawn = new(4.2f, GroundY);

    /// <summary>The invisible edges of a field on the road.</summary>
    public static Node Walls(float rightEdge)
    {
        var walls = new Node();
        walls.Add(Actor.Wall(Tag.BoomerangWall, new Vector2(rightEdge + 1, GroundY), 2, 20));
        walls.Add(Actor.Wall(Tag.RainWall, new Vector2(0, GroundY - 0.5f), 20, 0.9f));
        walls.Add(Actor.Wall(Tag.KnockWall, new Vector2(BackWallX - 1, GroundY), 2, 20));
        walls.Add(Actor.Wall(Tag.DeleteWall, new Vector2(BackWallX - 1, GroundY), 2, 20));
        return walls;
    }
}
