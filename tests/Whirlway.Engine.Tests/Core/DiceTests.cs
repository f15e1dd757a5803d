/*
 * Checks that Dice.Between can return both ends of a range and draws one number per call, by
 * feeding it scripted fractions in place of chance.
 */
using Whirlway.Engine.Core;

namespace Whirlway.Engine.Tests.Core;

public class DiceTests
{
    [Theory]
    [InlineData(-1f, 5f)]
    [InlineData(0.1f, 0.4f)]
    [InlineData(2f, 2.5f)]
    public void ARealRangeReachesBothEndsAndSpendsOneNumberOnEach(float lowest, float highest)
    {
        // 0.99999999 is nearer to 1 than a float can tell, so as a float it is 1.
        var source = new Fractions(0, 0.99999999, 0.25);
        var dice = new Dice(source);

        Assert.Equal(lowest, dice.Between(lowest, highest));
        Assert.Equal(highest, dice.Between(lowest, highest));
        Assert.Equal(lowest + (highest - lowest) * 0.25f, dice.Between(lowest, highest));
        Assert.Equal(3, source.Drawn);
    }

    /// <summary>A source that hands out the given fractions in turn.</summary>
    private sealed class Fractions(params double[] values) : Random
    {
        public int Drawn { get; private set; }

        public override double NextDouble() => values[Drawn++];
    }
}
