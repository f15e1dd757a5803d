namespace Whirlway.Game.Combat;

/// <summary>What lies in front of what in the world.</summary>
public static class DrawOrder
{
    public const int Scenery = 0;
    public const int Shadows = 10;
    public const int Pickups = 15;
    public const int Party = 20;
    public const int Enemies = 30;
    public const int Weapons = 50;
    public const int Gauges = 70;
    public const int Fade = 80;
    public const int Board = 90;
    public const int Particles = 100;
    public const int Texts = 110;
}
