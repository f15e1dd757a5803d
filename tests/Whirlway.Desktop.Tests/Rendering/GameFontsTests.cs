using SkiaSharp;
using Topten.RichTextKit;
using Whirlway.Desktop.Rendering;
using Whirlway.Engine.Tests;

namespace Whirlway.Desktop.Tests.Rendering;

public class GameFontsTests
{
    /// <summary>Signs that start many lines, and Korean's own list mark, which the Latin face lacks.</summary>
    private const string Signs = "▶◀▲▼∞ㄴ★";

    /// <summary>The mines' numbers one to eight, each one character.</summary>
    private const string RomanNumerals = "ⅠⅡⅢⅣⅤⅥⅦⅧ";

    [Fact]
    public void TheGameTakesItsFacesFromBesideTheProgram()
    {
        Assert.False(Typesetter.Fonts.IsEmpty);
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, GameFonts.FolderName), Typesetter.Fonts.Folder);
        foreach (var family in (string[])["Noto Sans", "Noto Sans Arabic UI", "Noto Sans Symbols", "Noto Sans CJK JP", "Noto Sans CJK KR", "Noto Sans CJK SC", "Noto Sans CJK TC"])
        {
            Assert.Equal(family, Typesetter.Fonts.Family(family, 700)?.FamilyName);
        }
    }

    [Fact]
    public void EverySignIsInOneOfTheGamesFacesAndAPrivateCharacterIsInNone()
    {
        Assert.Empty(Typesetter.MissingGlyphs(Signs + RomanNumerals));
        Assert.Equal([0xE000], Typesetter.MissingGlyphs("a\uE000"));
    }

    /// <summary>A machine without the fonts draws as one with them; the system is asked only for what no face of the game's has.</summary>
    [Fact]
    public void AFallbackComesFromTheGamesFacesBeforeTheSystems()
    {
        var system = new RecordingMatcher();
        var matcher = new GameFontsFirst(Typesetter.Fonts, system);

        var signs = Signs.EnumerateRunes().Select(rune => matcher.MatchCharacter("Noto Sans", 700, 5, SKFontStyleSlant.Upright, null!, rune.Value));
        var numerals = RomanNumerals.EnumerateRunes().Select(rune => matcher.MatchCharacter("Noto Sans", 700, 5, SKFontStyleSlant.Upright, null!, rune.Value));
        var arabic = matcher.MatchCharacter("Noto Sans", 700, 5, SKFontStyleSlant.Upright, null!, 'ع');
        var korean = matcher.MatchCharacter("Noto Sans CJK KR", 700, 5, SKFontStyleSlant.Upright, null!, '▶');

        Assert.All(signs, face => Assert.StartsWith("Noto Sans CJK", face?.FamilyName));

        // The CJK faces squeeze a numeral into one square, where eight's strokes ran into seven's.
        Assert.All(numerals, face => Assert.Equal("Noto Sans Symbols", face?.FamilyName));
        Assert.Equal("Noto Sans Arabic UI", arabic?.FamilyName);
        Assert.Equal("Noto Sans CJK KR", korean?.FamilyName);
        Assert.Empty(system.Asked);

        matcher.MatchCharacter("Noto Sans", 700, 5, SKFontStyleSlant.Upright, null!, 0xE000);
        Assert.Equal([0xE000], system.Asked);
    }

    /// <summary>Each face's family is read from its file as the face itself would tell it, without opening it.</summary>
    [Fact]
    public void EveryFacesFamilyIsReadFromItsFileAsTheOpenedFaceNamesIt()
    {
        foreach (var file in Directory.EnumerateFiles(Typesetter.Fonts.Folder).Where(file => !file.EndsWith(".txt", StringComparison.Ordinal)))
        {
            var opened = Enumerable.Range(0, 64).Select(index => SKTypeface.FromFile(file, index)).TakeWhile(face => face is not null);
            Assert.Equal(opened.Select(face => face!.FamilyName), FaceNames.Of(file));
        }

        Assert.Throws<InvalidDataException>(() => FaceNames.Of(typeof(GameFontsTests).Assembly.Location));
    }

    public static TheoryData<string> Ways => Damaged.Ways;

    /// <summary>An install unpacked by another user, or cut short: the game draws with its other faces and names the file.</summary>
    [Theory]
    [MemberData(nameof(Ways))]
    public async Task AFaceFileThatCannotBeUsedIsOneTheGameLacksAndIsNamed(string way)
    {
        var folder = Directory.CreateTempSubdirectory();
        var (latin, symbols) = (Path.Combine(folder.FullName, "NotoSans-Bold.ttf"), Path.Combine(folder.FullName, "NotoSansSymbols-Bold.ttf"));
        File.Copy(Path.Combine(Typesetter.Fonts.Folder, Path.GetFileName(symbols)), symbols);
        Damaged.Write(latin, File.ReadAllBytes(Path.Combine(Typesetter.Fonts.Folder, Path.GetFileName(latin))), way);

        // Opening a pipe in its place would wait for ever: the test gives up on it rather than wait with it.
        var loading = Task.Run(() => GameFonts.Load(folder.FullName));
        Assert.Same(loading, await Task.WhenAny(loading, Task.Delay(TimeSpan.FromSeconds(10))));
        var fonts = await loading;

        Assert.Equal([latin], fonts.Unusable.Select(file => file.File));
        Assert.Contains(latin, fonts.Unusable[0].Why, StringComparison.Ordinal);
        Assert.Null(fonts.Family("Noto Sans", 700));
        Assert.Equal("Noto Sans Symbols", fonts.Covering('Ⅷ', "Noto Sans")?.FamilyName);
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// Each open face keeps part of its file in memory, so a face is opened when first asked for. A line break is in no face: it
    /// is asked of the system at once, as asking every face would open them all.
    /// </summary>
    [Fact]
    public void AFaceIsOpenedWhenFirstAskedForAndALineBreakOpensNone()
    {
        var fonts = GameFonts.Load(Typesetter.Fonts.Folder);
        var system = new RecordingMatcher();

        new GameFontsFirst(fonts, system).MatchCharacter("Noto Sans", 700, 5, SKFontStyleSlant.Upright, null!, '\n');
        Assert.Equal(0, fonts.OpenFaces);
        Assert.Equal(['\n'], system.Asked);

        Assert.Equal("Noto Sans", fonts.Covering('a', "Noto Sans")?.FamilyName);
        Assert.Equal(1, fonts.OpenFaces);
    }

    private sealed class RecordingMatcher : ICharacterMatcher
    {
        public List<int> Asked { get; } = [];

        public SKTypeface? MatchCharacter(string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character)
        {
            Asked.Add(character);
            return null;
        }
    }
}
