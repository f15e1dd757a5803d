/*
 * Checks that a damaged art file costs only the pictures that need it and is reported once by its
 * path. Each test writes small pictures, parts and tables into its own temporary folder, some
 * damaged in a given way, and only then builds an ArtLibrary over it. The library reports what it
 * could not read to the shared ContentDamage, which the tests read from the start with Since(0).
 */
using Whirlway.Engine.Art;

namespace Whirlway.Engine.Tests.Art;

public sealed class ArtLibraryTests : IDisposable
{
    private const string Picture = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><circle r="5" fill="var(--body, #fff)"/></svg>""";
    /// <summary>
    /// Draws nothing itself: its body comes from parts/body.svg in the same set, so damage to that
    /// part reaches this picture.
    /// </summary>
    private const string Frame = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><g data-part="body"/></svg>""";
    /// <summary>
    /// The picture "built" has no file of its own; it exists only through this table, made of the
    /// frame and the red palette.
    /// </summary>
    private const string Table = """{ "palettes": { "red": { "body": "#f00" } }, "pictures": { "built": { "base": "frame", "palette": "red" } } }""";

    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory();
    private readonly ContentDamage damage = new();

    public static TheoryData<string> Ways => Damaged.Ways;

    public void Dispose() => root.Delete(recursive: true);

    [Theory]
    [MemberData(nameof(Ways))]
    public void APictureThatCannotBeReadIsOneTheLibraryLacksAndItsFileIsNamedOnce(string way)
    {
        Write("kit/good.svg", Picture);
        Write("kit/hurt.svg", Picture, way);
        var art = new ArtLibrary(root.FullName, damage);

        // The library still has the picture here because its file has not been read yet; the first
        // Compose finds the damage, and from then on Has says no.
        Assert.True(art.Has("kit/hurt"));
        Assert.Null(art.Compose("kit/hurt"));
        Assert.Null(art.Compose("kit/hurt"));
        Assert.False(art.Has("kit/hurt"));
        Assert.NotNull(art.Compose("kit/good"));
        Assert.Null(art.Compose("kit/none"));
        Assert.Equal([PathOf("kit/hurt.svg")], damage.Since(0));
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void APartOrATableThatCannotBeReadTakesOnlyThePicturesBuiltOfIt(string way)
    {
        Write("kit/kit.json", Table);
        Write("kit/frame.svg", Frame);
        Write("kit/good.svg", Picture);
        Write("kit/parts/body.svg", Picture, way);
        Write("set/set.json", Table, way);
        Write("set/frame.svg", Frame);
        Write("set/parts/body.svg", Picture);
        var art = new ArtLibrary(root.FullName, damage);

        Assert.Null(art.Compose("kit/built"));
        Assert.Null(art.Compose("kit/frame"));
        Assert.NotNull(art.Compose("kit/good"));
        // With its table unreadable the set does not know "built" at all, while the frame and its
        // part, which need no table, still compose.
        Assert.False(art.Has("set/built"));
        Assert.NotNull(art.Compose("set/frame"));
        Assert.Equal([PathOf("kit/parts/body.svg"), PathOf("set/set.json")], damage.Since(0).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void TheReadAheadGoesOnPastFilesItCannotReadAndNamesThem()
    {
        var ways = Damaged.Available.Except([.. Damaged.ReadToTheEnd, Damaged.Folder]).ToList();
        // The index names the files, and the check below compares them in ordinal order, which
        // matches the index only up to ten ways: "10.svg" would sort before "2.svg".
        foreach (var (index, way) in ways.Index())
        {
            Write($"kit/{index}.svg", Picture, way);
            Write($"kit/{index}-good.svg", Picture);
        }

        // Not a picture, so the read ahead must not name it as damaged.
        Write("kit/notes.md", string.Empty);
        var art = new ArtLibrary(root.FullName, damage);

        art.ReadAll();

        // A file cut short, zeroed or of noise reads to its end like any other: it shows as damaged when it is drawn. A folder in
        // a picture's place is no file to read ahead, and is named when the picture is drawn.
        Assert.Equal(ways.Index().Select(each => PathOf($"kit/{each.Index}.svg")), damage.Since(0).Order(StringComparer.Ordinal));
        Assert.All(ways.Index(), each => Assert.NotNull(art.Compose($"kit/{each.Index}-good")));
    }

    private string PathOf(string file) => Path.Combine(root.FullName, file);

    private void Write(string file, string text, string? way = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(file))!);
        if (way is null)
        {
            File.WriteAllText(PathOf(file), text);
        }
        else
        {
            Damaged.Write(PathOf(file), text, way);
        }
    }
}
