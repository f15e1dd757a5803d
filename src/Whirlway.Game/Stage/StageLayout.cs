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
}
