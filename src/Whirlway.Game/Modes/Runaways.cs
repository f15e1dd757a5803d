namespace Whirlway.Game.Modes;

/// <summary>The strength of the Car mode's runaways and the Water mode's fish, by their number.</summary>
public static class Runaways
{
    private const int HitPointsPerStrength = 25;

    /// <summary>The number 0 is 10; the rest follow one polynomial.</summary>
    public static long Strength(int number)
    {
        if (number == 0)
        {
            return 10;
        }

        long n = number;
        return ((5 * n * n * n * n * n) - (50 * n * n * n * n) + (195 * n * n * n) - (310 * n * n) + (400 * n)) / 12;
    }

    /// <summary>Beyond 64 bits from number 71 on; the Car mode keeps them whole.</summary>
    public static Int128 HitPoints(int number) => (Int128)Strength(number) * Strength(number) * HitPointsPerStrength;
}
