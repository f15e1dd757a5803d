using System.Text.Json;
using System.Text.Json.Serialization;

namespace Whirlway.Engine.Audio;

/// <summary>
/// Every sound and piece of music, by the name of its recipe file. A recipe, or the instruments, that cannot be read or make no
/// sound are named to <paramref name="damage"/>. Safe to use from several threads.
/// </summary>
public sealed class SoundLibrary(string folder, ContentDamage? damage = null)
{
    public const int SampleRate = 44100;

    private const string InstrumentsName = "instruments";

    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter() },
    };

    public IReadOnlyList<string> Names { get; } =
    [
        .. ContentFile.List(folder, "*.json", damage)
            .Select(file => Path.GetFileNameWithoutExtension(file))
            .Where(name => name != InstrumentsName)
            .Order(StringComparer.Ordinal),
    ];

    public static bool IsMusic(string name) => name.StartsWith("music-", StringComparison.Ordinal);

    /// <summary>A short sound made to repeat without a seam, such as a hum.</summary>
    public static bool IsLoop(string name) => name.StartsWith("loop-", StringComparison.Ordinal);

    public bool Has(string name) => Names.Contains(name);

    /// <summary>Mono samples at <see cref="SampleRate"/>, made anew on each call. Music takes too long for the main loop.</summary>
    /// <exception cref="InvalidDataException">The recipe is missing or faulty.</exception>
    public short[] Render(string name)
    {
        if (!Has(name))
        {
            throw new InvalidDataException($"There is no sound \"{name}\".");
        }

        // The file to blame for what goes wrong.
        var file = FileOf(name);
        try
        {
            var recipe = Read<Recipe>(file);
            file = FileOf(InstrumentsName);
            var instruments = Read<Dictionary<string, Tone[]>>(file);
            file = FileOf(name);
            return new Synthesiser(recipe, instruments).Render();
        }
        catch (FileNotFoundException missing)
        {
            // Gone since the library was made, or the instruments are missing.
            throw new InvalidDataException($"The sound \"{name}\" cannot be made: {missing.Message}", missing);
        }
        catch (Exception fault) when (fault is JsonException or FormatException or InvalidDataException)
        {
            damage?.Report(file, fault is InvalidDataException ? fault.Message : $"{file} makes no sound: {fault.Message}");
            throw new InvalidDataException($"The sound \"{name}\" cannot be made: {fault.Message}", fault);
        }
    }

    private static T Read<T>(string file) =>
        JsonSerializer.Deserialize<T>(ContentFile.Read(file) ?? throw new FileNotFoundException($"There is no {file}."), Format)
        ?? throw new FormatException($"{Path.GetFileName(file)} is empty.");

    private string FileOf(string name) => Path.Combine(folder, $"{name}.json");
}
