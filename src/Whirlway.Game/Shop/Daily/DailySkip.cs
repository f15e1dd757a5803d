namespace Whirlway.Game.Shop.Daily;

/// <summary>The modes that turn the day's leftover keys into rewards at the daily reset, in the order they do so.</summary>
public enum DailySkip
{
    Water,
    Car,
    Air,
    Dragon,
    Dungeon,
}
