using Whirlway.Desktop.Rendering;

namespace Whirlway.Desktop.Tests.Rendering;

public class TypesetterTests
{
    [Theory]
    [InlineData("en", "18,446,744,073,709,551,615")]
    [InlineData("de", "Angriffsgeschwindigkeit des Begleiters erhöhen")]
    [InlineData("ru", "Скорость атаки спутника")]
    [InlineData("ko", "ㄴ 이미 최고 스테이지입니다")]
    [InlineData("ja", "▶ ブーメランを合成する ▲▼∞ⅠⅧ")]
    [InlineData("ar", "سرعة هجوم الرفيق 25%")]
    public void TextHasItsGlyphsAndShrinksIntoItsBox(string language, string text)
    {
        var box = new Box(0, 0, 260, 70);
        var raster = new Typesetter(language).Label(text, TextStyle.Title, box.Size, 1);
        using var pixels = raster.Pixels;
        var inked = Enumerable.Range(0, pixels.Width * pixels.Height)
            .Select(index => (X: index % pixels.Width, Y: index / pixels.Width))
            .Where(pixel => pixels.GetPixel(pixel.X, pixel.Y).Alpha > 128)
            .Select(pixel => new Vector2(raster.Box.X + pixel.X, raster.Box.Y + pixel.Y))
            .ToList();
        Assert.Empty(Typesetter.MissingGlyphs(text));
        Assert.NotEmpty(inked);
        Assert.DoesNotContain(inked, point => !box.Inset(-4).Contains(point));
    }
}
