using System.Globalization;
using Whirlway.Game.Cloud.Layout;
using Whirlway.Game.Shell.Services;

namespace Whirlway.Game.Cloud;

/// <summary>
/// The words that set what the copy in the cloud holds beside what the game on this device holds, below the question about the
/// copy: when each was played up to, on which device, the stage and the gold, so that the player chooses knowing what each loses.
/// </summary>
public static class CopyHoldingWords
{
    public const string Term = "CopyHoldings";

    private const string MomentFormat = "yyyy/MM/dd HH:mm";
    private const string Unknown = "?";

    // Enough of a device id to tell two apart by eye.
    private const int DeviceShown = 8;

    [Terms] public static readonly string[] Terms = [Term];

    /// <summary>The words for the two holdings, each moment on the player's own clock; nothing where the copy was not read.</summary>
    public static string Words(Localizer text, CopyHolding? cloud, CopyHolding here, Func<DateTimeOffset, DateTime> wallTime) =>
        cloud is null
            ? string.Empty
            : text[Term, Moment(cloud, wallTime), Device(cloud), Figure(cloud.Stage), Figure(cloud.Gold), Moment(here, wallTime), Figure(here.Stage), Figure(here.Gold)];

    private static string Moment(CopyHolding holding, Func<DateTimeOffset, DateTime> wallTime) =>
        holding.PlayedUntil is { } moment ? wallTime(moment).ToString(MomentFormat, CultureInfo.InvariantCulture) : Unknown;

    // Both come from the copy, which any program may have written: each keeps to its line and turns none of the words around it.
    private static string Device(CopyHolding holding)
    {
        var device = OutsideName.Shown(holding.Device ?? string.Empty, DeviceShown) is { Length: > 0 } id ? id : Unknown;
        return Profile.Labelled(holding.Name ?? string.Empty) is { Length: > 0 } name ? $"{name} ({device})" : device;
    }

    private static string Figure(long? number) => number?.ToString("N0", CultureInfo.InvariantCulture) ?? Unknown;
}
