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

    /// <summary>Three times the largest file of faces the game has; a larger one is none of the game's.</summary>
    public const long LargestBytes = 64 << 20;

    private static readonly string[] FaceFiles = ["*.ttf", "*.otf", "*.ttc"];

    private readonly ImmutableArray<Face> faces;

    private GameFonts(string folder, ImmutableArray<Face> faces, ImmutableArray<(string File, string Why)> unusable)
    {
        Folder = folder;
        this.faces = faces;
        Unusable = unusable;
    }

    public string Folder { get; }

    /// <summary>The files of faces that could not be used, each with a sentence that names it and says why: the game lacks their faces.</summary>
    public ImmutableArray<(string File, string Why)> Unusable { get; }

    public bool IsEmpty => faces.IsEmpty;

    /// <summary>How many faces have been opened so far.</summary>
    public int OpenFaces => faces.Count(face => face.Opening.IsValueCreated);

    /// <summary>The faces beside the running program.</summary>
    public static GameFonts Beside() => Load(Path.Combine(AppContext.BaseDirectory, FolderName));

    /// <summary>
    /// Every face of every font file in a folder; none if there is no such folder. A file that cannot be read or holds no face
    /// that can be, and a folder or a link to nothing by a font's name, is one the game lacks.
    /// </summary>
    public static GameFonts Load(string folder)
    {
        var unusable = ImmutableArray.CreateBuilder<(string, string)>();
        string[] files;
        try
        {
            files = Directory.Exists(folder) ? [.. FaceFiles.SelectMany(pattern => Directory.EnumerateFileSystemEntries(folder, pattern))] : [];
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            unusable.Add((folder, $"{folder} cannot be read: {fault.Message}"));
            files = [];
        }

        var faces = ImmutableArray.CreateBuilder<Face>();
        foreach (var file in files.OrderBy(IsCollection).ThenBy(file => file, StringComparer.Ordinal))
        {
            try
            {
                faces.AddRange(FacesOf(file));
            }
            catch (Exception fault) when (fault is InvalidDataException or IOException)
            {
                // An IOException: links that lead round in a loop.
                unusable.Add((file, fault is InvalidDataException ? fault.Message : $"{file} cannot be read: {fault.Message}"));
            }
        }

        return new GameFonts(folder, faces.ToImmutable(), unusable.ToImmutable());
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

    /// <exception cref="InvalidDataException">The file holds no face that can be used.</exception>
    private static IEnumerable<Face> FacesOf(string file)
    {
        // Its faces would be opened from memory that the file maps, and a file of the game's is tens of megabytes at most.
        var entry = new FileInfo(file);
        var target = entry.LinkTarget is null ? entry : entry.ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? entry;
        if (Directory.Exists(target.FullName))
        {
            throw new InvalidDataException($"{file} is a folder, not a file.");
        }

        if (entry.LinkTarget is { } leadsTo && !target.Exists)
        {
            throw new InvalidDataException($"{file} is a link to {leadsTo}, which is not there.");
        }

        if (target is { Exists: true, Length: > LargestBytes })
        {
            throw new InvalidDataException($"{file} is {target.Length:N0} bytes, far more than any file of the game's.");
        }

        // A pipe or a device in its place has no length either, and opening a pipe would wait for ever.
        if (target is { Exists: true, Length: 0 })
        {
            throw new InvalidDataException($"{file} is empty, or no ordinary file.");
        }

        return [.. FaceNames.Of(file).Select((family, index) => new Face(family, new Lazy<(SKTypeface, SKFont)?>(() => Open(file, index))))];
    }

    private static (SKTypeface Typeface, SKFont Probe)? Open(string file, int index) =>
        SKTypeface.FromFile(file, index) is { } typeface ? (typeface, typeface.ToFont()) : null;

    /// <summary>A face, opened with a font of it kept to ask which characters it has when it is first needed.</summary>
    private sealed record Face(string? Family, Lazy<(SKTypeface Typeface, SKFont Probe)?> Opening)
    {
        public (SKTypeface Typeface, SKFont Probe)? Opened => Opening.Value;
    }
}
