namespace Whirlway.Engine.Tests.Widgets;

public sealed class FigureLinesTests
{
    /// <summary>A long figure breaks at the separator nearest its middle; one of digits alone is one number and stays whole.</summary>
    [Theory]
    [InlineData("9,000,000,000,000,000,000", "9,000,000,000,\n000,000,000")]
    [InlineData("1,234,567", "1,234,\n567")]
    [InlineData("154,204,073,099,264 [110%]", "154,204,073,\n099,264 [110%]")]
    [InlineData("2147483647", "2147483647")]
    [InlineData("123456", "123456")]
    [InlineData("7", "7")]
    [InlineData("", "")]
    public void AFigureBreaksOnlyAtASeparator(string figure, string shown) => Assert.Equal(shown, FigureLines.Broken(figure));
}
