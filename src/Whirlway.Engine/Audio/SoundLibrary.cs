using System.Text.Json;
using System.Text.Json.Serialization;

namespace Whirlway.Engine.Audio;

/// <summary>Every sound and piece of music, by the name of its recipe file. Safe to use from several threads.</summary>
public sealed class SoundLibrary(string folder)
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
        .. (Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : [])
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
        try
        {
            return new Synthesiser(Read<Recipe>(name), Read<Dictionary<string, Tone[]>>(InstrumentsName)).Render();
        }
        catch (Exception fault) when (fault is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"The sound \"{name}\" cannot be made: {fault.Message}", fault);
        }
    }

    private T Read<T>(string name) =>
        JsonSerializer.Deserialize<T>(File.ReadAllBytes(Path.Combine(folder, $"{name}.json")), Format)
        ?? throw new FormatException($"{name}.json is empty.");
}
