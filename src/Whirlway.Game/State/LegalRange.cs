using System.Globalization;

namespace Whirlway.Game.State;

/// <summary>The lowest and the highest value that a level or an index may have.</summary>
public sealed record LegalRange(long Min, long Max)
{
    /// <summary>No number in the range is written with more characters than the longer of its ends, a minus included.</summary>
    public int LongestText => Math.Max(Length(Min), Length(Max));

    public long Clamp(long value) => Math.Clamp(value, Min, Max);

    private static int Length(long end) => end.ToString(CultureInfo.InvariantCulture).Length;
}
