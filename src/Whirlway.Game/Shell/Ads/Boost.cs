using Whirlway.Game.Hud;

namespace Whirlway.Game.Shell.Ads;

/// <summary>A quarter of an hour's advantage for a video.</summary>
/// <param name="Stem">Begins its terms "…BoostTitle" and "…AdsActive", and names its watch button.</param>
/// <param name="Effect">Its line on the offer.</param>
public sealed record Boost(string Stem, Panel Panel, int SideRank, string Icon, IntField SecondsLeft, Func<Localizer, string> Effect)
{
    public const int Seconds = 900;

    /// <summary>What the countdown reads for a player who needs no videos, whose boosts never end.</summary>
    public const string Endless = "∞";

    public static readonly Boost Gold =
        new("Gold", Panel.GoldDouble, 1, "icons/gold-boost", data => ref data.adsGoldDoubleTime, text => $"{text["Gold Obtained"]} X2");

    public static readonly Boost Move =
        new("Move", Panel.MoveDouble, 2, "icons/move-boost", data => ref data.adsMoveDoubleTime, text => text["StageDouble"]);

    public bool IsRunning(DataManager data) => data.noAds || SecondsLeft(data) >= 1;
}
