using System.Collections.Immutable;
using SkiaSharp;

namespace Whirlway.Desktop.Rendering;

/// <summary>
/// The faces that come with the game, in the fonts folder beside the program, so that every machine draws what the lint
/// checked. They are asked in the order of their file names, a collection's faces after every face of a file of its own, and in
/// the collection's own order: the collection holds the CJK faces, which draw a sign such as a Roman numeral squeezed into the
/// square of an ideograph, where the symbols' face draws it at its own width. A face is opened when it is first asked for, as
/// each open face keeps part of its file in memory.
/// </summary>
public sealed class GameFonts
{
    public const string FolderName = "fonts";

    private static readonly string[] FaceFiles = ["*.ttf", "*.otf", "*.ttc"];

    private readonly ImmutableArray<Face> faces;

    private GameFonts(string folder, ImmutableArray<Face> faces)
    {
        Folder = folder;
        this.faces = faces;
    }

    public string Folder { get; }

    public bool IsEmpty => faces.IsEmpty;

    /// <summary>How many faces have been opened so far.</summary>
    public int OpenFaces => faces.Count(face => face.Opening.IsValueCreated);

    /// <summary>The faces beside the running program.</summary>
    public static GameFonts Beside() => Load(Path.Combine(AppContext.BaseDirectory, FolderName));

    /// <summary>Every face of every font file in a folder; none if there is no such folder.</summary>
    public static GameFonts Load(string folder)
    {
        var files = Directory.Exists(folder) ? FaceFiles.SelectMany(pattern => Directory.EnumerateFiles(folder, pattern)) : [];
        var ordered = files.OrderBy(IsCollection).ThenBy(file => file, StringComparer.Ordinal);
        return new GameFonts(folder, [.. ordered.SelectMany(FacesOf)]);
    }

    /// <summary>The face of a family whose weight is nearest the one asked for.</summary>
    public SKTypeface? Family(string? name, int weight) => faces
        .Where(face => face.Family == name && face.Opened is not null)
        .MinBy(face => Math.Abs(face.Opened!.Value.Typeface.FontWeight - weight))?.Opened!.Value.Typeface;

    /// <summary>The first face that has the character, the named family's before any other.</summary>
    public SKTypeface? Covering(int character, string? family = null) => faces
        .Where(face => face.Family == family)
        .Concat(faces)
        .Select(face => face.Opened)
        .FirstOrDefault(opened => opened?.Probe.ContainsGlyph(character) == true)?.Typeface;

    private static bool IsCollection(string file) => file.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase);

    private static IEnumerable<Face> FacesOf(string file) =>
        FaceNames.Of(file).Select((family, index) => new Face(family, new Lazy<(SKTypeface, SKFont)?>(() => Open(file, index))));

    private static (SKTypeface Typeface, SKFont Probe)? Open(string file, int index) =>
        SKTypeface.FromFile(file, index) is { } typeface ? (typeface, typeface.ToFont()) : null;

    /// <summary>A face, opened with a font of it kept to ask which characters it has when it is first needed.</summary>
    private sealed record Face(string? Family, Lazy<(SKTypeface Typeface, SKFont Probe)?> Opening)
    {
        public (SKTypeface Typeface, SKFont Probe)? Opened => Opening.Value;
    }
}
