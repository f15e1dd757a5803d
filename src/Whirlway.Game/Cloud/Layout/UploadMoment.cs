using System.Globalization;
using System.Text.Json;
using Whirlway.Game.State;

namespace Whirlway.Game.Cloud.Layout;

/// <summary>
/// The time of an upload: the moment up to which its state had been played or settled, by the clock of the game that sent it, and
/// the game's ledger, its age and the points of the computers that have held it. A game that loads the copy measures the copy's
/// time away from its own point there, or from the moment where it has none, and never pays what was paid already. A game of an
/// earlier version reads the moment alone.
/// </summary>
public static class UploadMoment
{
    public const string Path = UploadMark.Group + "/playedUntil";
    public const string AgePath = UploadMark.Group + "/timeAge";
    public const string PointsPath = UploadMark.Group + "/timePoints";
    public const string PlayedAtPath = UploadMark.Group + "/playedAt";
    public const string IdlePath = UploadMark.Group + "/timeIdle";

    private const string Format = "O";

    public static string Text(DateTimeOffset moment) => moment.ToUniversalTime().ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>The leaves that carry the time of a copy; no moment where there is none.</summary>
    public static Dictionary<string, string> Leaves(CopyTime time)
    {
        var leaves = new Dictionary<string, string>();
        if (time.PlayedUntil is { } moment)
        {
            leaves[Path] = Text(moment);
        }

        if (time.Ledger is { } ledger)
        {
            (leaves[AgePath], leaves[PointsPath], leaves[IdlePath]) = (TimeLedger.AgeText(ledger.Age), TimeLedger.PointsText(ledger.Points), ledger.IdleText());
        }

        if (time.PlayedAt is { } played)
        {
            leaves[PlayedAtPath] = Text(played);
        }

        return leaves;
    }

    /// <summary>The moment a node names; null for a node sent before the moment was, or one whose moment is no such text.</summary>
    public static DateTimeOffset? Of(string json) => TimeOf(json).PlayedUntil;

    /// <summary>
    /// When a node was last played, as a question shows it: the time its sender's clock read then, where the node names it beside a
    /// ledger of its own; otherwise its moment, as an earlier version sends that alone.
    /// </summary>
    public static DateTimeOffset? ShownOf(string json) => TimeOf(json) is { Ledger: not null, PlayedAt: { } played } ? played : Of(json);

    /// <summary>
    /// The time a node names; a ledger whose age is missing or no age counts as none, and so does one that holds no point at the
    /// node's moment.
    /// </summary>
    public static CopyTime TimeOf(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var node = document.RootElement;
            var moment = MomentOf(Find(node, Path));
            var ledger = TimeLedger.AgeOf(Find(node, AgePath)) is { } age
                ? new TimeLedger(age, TimeLedger.PointsOf(Find(node, PointsPath))).WithIdleOf(Find(node, IdlePath))
                : null;

            // Every upload that sends a ledger sends its sender's point in it at the moment it names. An earlier version sends the
            // moment alone and leaves the ledger below it as it was: that one belongs to an older copy, and its points lie before
            // the play that version sent, which a load here would pay again as time away.
            return new CopyTime(moment, moment is { } at && ledger?.Points.All(point => point.Point != at) == true ? null : ledger, MomentOf(Find(node, PlayedAtPath)));
        }
        catch (JsonException)
        {
            return CopyTime.None;
        }
    }

    private static DateTimeOffset? MomentOf(string? text) =>
        text is not null && DateTimeOffset.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var parsed)
            ? parsed
            : null;

    private static string? Find(JsonElement node, string path) =>
        UploadMark.Find(node, path) is { ValueKind: JsonValueKind.String } text ? text.GetString() : null;
}
