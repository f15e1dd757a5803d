using Whirlway.Game.Player;
using Whirlway.Game.Shell;

namespace Whirlway.Game.Modes.Time;

/// <summary>What the Time mode's scene and its page in the main scene both go by.</summary>
public static class TimeRules
{
    public const int MostKeys = 100;
    public const int BaseSeconds = 10;
    public const float GaugeSeconds = 60;

    private const int TimeAurora = 3;
    private const int TimeAuroraBase = 3;

    /// <summary>The main screen writes the time keys as "3 / 100", and their page does the same.</summary>
    public static readonly ModeKeys Keys = new(data => ref data.timeKey, MostKeys, EntrySeparator: " / ");

    public static readonly SideMode Mode = new(
        "TimeScene", "TimeScene", "icons/time", "music-time", ModeCamera.Wide,
        "TimeSceneContent1", "TimeSceneContent2", "TimeSceneContent3")
    {
        Keys = TimeRules.Keys,
        Place = "clocktower",
        Skills = null,
        Bear = BearRules.SideMode,
        HurtText = TimeMonsterCtrl.PieceText,
        Counters = [Currency.Diamond, Currency.DragonBall, Currency.Feather, Currency.TimePiece],
        OpeningSeconds = 1,
    };

    /// <summary>The best run is paid once for each key.</summary>
    public static readonly KeySkip Skip = new(Keys.Count, Currency.TimePiece, data => data.timeBestStage, BookSkip);

    /// <summary>Every aurora owned adds a second, and the time aurora more.</summary>
    public static int RunSeconds(DataManager data) =>
        BaseSeconds + data.buyAurora.Items.Count(owned => owned)
        + (data.buyAurora[TimeAurora] ? TimeAuroraBase + data.auroraLevel[TimeAurora - 1] : 0);


    public static string SkipLine(DataManager data) =>
        $"{data.timeBestStage.Grouped()} X {data.timeKey.Plain()} = {Skip.Reward(data).Grouped()}";

    private static void BookSkip(DataManager data, int keys, long pieces) => Counts.Add(ref data.timeTodayTimePiece, pieces);
}
