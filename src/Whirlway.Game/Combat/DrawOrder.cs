namespace Whirlway.Game.Combat;

/// <summary>
/// What lies in front of what in the world, back to front. Whatever moves in a fight (weapons, sparks, floating numbers) lies
/// under the labels of the world (a fighter's name and hit points, a boss's gauges), as it lies under the interface: a label
/// is read, play only seen. The board is a panel over the road, and what belongs to it lies over it: the figures a merge
/// drops over every boomerang's picture, each badge over those, and its sparks over all.
/// </summary>
public static class DrawOrder
{
    public const int Scenery = 0;
    public const int Shadows = 10;
    public const int Pickups = 15;
    public const int Party = 20;
    public const int Enemies = 30;
    public const int Weapons = 50;
    public const int Particles = 60;
    public const int Texts = 65;
    public const int Gauges = 70;
    public const int Fade = 80;
    public const int Board = 90;
    public const int BoardTexts = 93;
    public const int Badges = 95;
    public const int BoardEffects = 100;
}
