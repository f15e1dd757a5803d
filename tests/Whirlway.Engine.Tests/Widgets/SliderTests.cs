/*
 * Checks that a slider turns a share from 0 to 1 into a whole number without leaving its range,
 * even where the range fills a long. The first test pins single values, mostly at the ends. The
 * second walks a huge span in a thousand steps and checks range, order and the last value.
 */
namespace Whirlway.Engine.Tests.Widgets;

public class SliderTests
{
    /// <summary>The ends are the slider's own, and a number on the way stays between them, at the top of a long as well.</summary>
    [Theory]
    [InlineData(1, 400, 0, 1)]
    [InlineData(1, 400, 1, 400)]
    [InlineData(1, 401, 0.5f, 201)]
    [InlineData(1, long.MaxValue, 1, long.MaxValue)]
    [InlineData(1, long.MaxValue - 511, 1, long.MaxValue - 511)]
    [InlineData(1, 9_000_000_000_000_000_000, 1, 9_000_000_000_000_000_000)]
    [InlineData(1, long.MaxValue, 0, 1)]
    [InlineData(long.MinValue, long.MaxValue, 1, long.MaxValue)]
    [InlineData(long.MinValue, long.MaxValue, 0, long.MinValue)]
    [InlineData(5, 5, 1, 5)]
    public void The_ends_are_its_own_and_nothing_wraps(long min, long max, float share, long value) =>
        Assert.Equal(value, new Slider(new Box(0, 0, 600, 80), _ => { }) { Min = min, Max = max }.At(share));

    [Fact]
    public void Every_share_of_the_largest_span_lies_between_the_ends_and_rises_with_the_share()
    {
        // This Max has no exact double: the nearest one is 2^63, which is already more than a long
        // can hold.
        var slider = new Slider(new Box(0, 0, 600, 80), _ => { }) { Min = 1, Max = long.MaxValue - 100 };
        var values = Enumerable.Range(0, 1_001).Select(step => slider.At(step / 1_000f)).ToList();

        Assert.All(values, value => Assert.InRange(value, slider.Min, slider.Max));
        // Sorting must change nothing, so no step may fall below the one before it.
        Assert.Equal(values.Order(), values);
        Assert.Equal(slider.Max, values[^1]);
    }
}
