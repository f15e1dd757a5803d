using System.Globalization;
using System.Text.Json;

namespace Whirlway.Game.Cloud.Layout;

/// <summary>
/// The moment up to which the state of an upload had been played or settled, by the clock of the game that sent it: a game that
/// loads the copy measures the copy's time away from there, and never pays what the sender had paid already.
/// </summary>
public static class UploadMoment
{
    public const string Path = UploadMark.Group + "/playedUntil";

    private const string Format = "O";

    public static string Text(DateTimeOffset moment) => moment.ToUniversalTime().ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>The moment a node names; null for a node sent before the moment was, or one whose moment is no such text.</summary>
    public static DateTimeOffset? Of(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return UploadMark.Find(document.RootElement, Path) is { ValueKind: JsonValueKind.String } text
                && DateTimeOffset.TryParseExact(text.GetString(), Format, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var moment)
                    ? moment
                    : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
