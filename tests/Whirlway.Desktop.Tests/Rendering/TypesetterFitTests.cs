using Whirlway.Desktop.Rendering;

namespace Whirlway.Desktop.Tests.Rendering;

public class TypesetterFitTests
{
    /// <summary>
    /// A size and a count of lines measured once are given again only for the same language, text, style and box: asked in turn
    /// about each, twice over, the fit answers as a typesetter that measures afresh does.
    /// </summary>
    [Fact]
    public void AKeptSizeIsGivenOnlyForWhatItWasMeasuredFor()
    {
        const string Words = "The move boost is already running";
        var asked = new (string Language, string Text, TextStyle Style, Vector2 Box)[]
        {
            ("en", Words, TextStyle.Light.Wrapping(), new(880, 92)),
            ("en", Words, TextStyle.Light.Wrapping(), new(520, 52)),
            ("en", Words, TextStyle.Light.Sized(32).Wrapping(), new(520, 52)),
            ("en", Words, TextStyle.Light.Sized(32), new(520, 52)),
            ("en", Words + " now", TextStyle.Light.Sized(32), new(520, 52)),
            ("ja", "ブーメランブーメランブーメラン", TextStyle.Light.Wrapping(), new(150, 70)),
            ("ko", "ブーメランブーメランブーメラン", TextStyle.Light.Wrapping(), new(150, 70)),
        };
        var fit = new TypesetterFit();
        foreach (var (language, text, style, box) in asked.Concat(asked.Reverse()))
        {
            Assert.Equal(new Typesetter(language).Fitted(text, style, box), (fit.FittedSize(language, text, style, box), fit.LineCount(language, text, style, box)));
        }

        Assert.True(asked.Select(ask => fit.FittedSize(ask.Language, ask.Text, ask.Style, ask.Box)).Distinct().Count() > 2);
        Assert.True(asked.Select(ask => fit.LineCount(ask.Language, ask.Text, ask.Style, ask.Box)).Distinct().Count() > 1);
    }
}
