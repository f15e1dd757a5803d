namespace Whirlway.Engine.Tests.Text;

public class TextTests
{
    [Theory]
    [InlineData("a<color=#FF0000FF>b<size=40>c</color>d</size>e", "a|b red|c red 40|d 40|e")]
    [InlineData("</color>a<color=#FF0000>b", "a|b red")]
    [InlineData("1 < 2 -> <size=x>3", "1 < 2 -> |3")]
    [InlineData("<size=1e30>a<size=Infinity>b<size=NaN>c", "a 200|b 200|c 200")]
    public void TagsNestAndNeedNotBalance(string text, string runs) => Assert.Equal(
        runs,
        string.Join('|', RichText.Parse(text).Select(run => $"{run.Text}{(run.Colour == Rgba.Red ? " red" : "")}{(run.Size is { } size ? $" {size}" : "")}")));

    [Theory]
    [InlineData("<size=1e30>Ann")]
    [InlineData("</color><color=red>")]
    [InlineData("\u001B<size=9>\u001B")]
    [InlineData("\u001B\u001B<size=9>x")]
    [InlineData("C:\\Games\\<b>")]
    public void AnOutsideTextShowsWholeAndAsWrittenAmongTheGamesOwnTags(string outside)
    {
        var runs = RichText.Parse($"<color=red>{RichText.Literal(outside)}</color>{RichText.Literal(outside)}");

        Assert.Equal([(outside, Palette.Red), (outside, (Rgba?)null)], runs.Select(run => (run.Text, run.Colour)));
        Assert.All(runs, run => Assert.Null(run.Size));
        Assert.Equal(outside, RichText.Plain(RichText.Literal(outside)));
    }

    [Fact]
    public void ALanguageFallsBackOnItsBaseAndThenOnEnglish()
    {
        var folder = Directory.CreateTempSubdirectory();
        Write("en", """{ "A": "a", "B": "b", "C": "{0} of {1}" }""");
        Write("es", """{ "A": "es a", "B": "es b" }""");
        Write("es-US", """{ "A": "us a" }""");
        var text = new Localizer(folder.FullName) { Language = "es-US" };
        Assert.Equal(["us a", "es b", "1.5 of 2", "D"], [text["A"], text["B"], text["C", 1.5, 2], text["D"]]);
        Assert.Equal(["D"], text.Missing);
        folder.Delete(recursive: true);

        void Write(string language, string json) => File.WriteAllText(Path.Combine(folder.CreateSubdirectory(language).FullName, "area.json"), json);
    }
}
