/*
 * Describes the main scene's panels as immutable values that pair the names for opening and
 * closing with a set of flags, and holds no record of which panel is open. The private constants
 * bundle flags that recur, and the static fields build the panels from them, either directly or
 * through Popup, which derives the closing name. Other code asks about flags through Is;
 * PanelPopup, for one, takes its closer, its growing in and its final scale from the panel it is
 * given.
 */
namespace Whirlway.Game.Hud;

/// <summary>A panel of the main scene and how the switchboard treats it. The buttons that open and close it are named here too.</summary>
public sealed record Panel(string Opener, string Closer, PanelTraits Traits)
{
    /// <summary>
    /// Comes to 1 + 4 + 8 = 13. Changing it changes each panel built on it, Mine included, which
    /// takes a flag away again.
    /// </summary>
    private const PanelTraits Menu = PanelTraits.Menu | PanelTraits.ClosesOthers | Holds;
    private const PanelTraits Sheet = PanelTraits.Sheet | PanelTraits.ClosesOthers | Holds | Blocks;
    private const PanelTraits Holds = PanelTraits.HoldsBoard;
    private const PanelTraits Empties = PanelTraits.EmptiesCoins;
    private const PanelTraits Blocks = PanelTraits.BlocksCoins;
    private const PanelTraits NoEscape = PanelTraits.IgnoredByEscape;
    /// <summary>
    /// Shared by the menus and sheets, so this name alone does not tell which of them is closing.
    /// </summary>
    private const string CloseAll = "AllUIClose";

    public static readonly Panel War = new("WarUISetActive", CloseAll, Menu);
    public static readonly Panel Item = new("ItemSetActive", CloseAll, Menu);
    public static readonly Panel Costume = new("CostumeSetActive", CloseAll, Menu | Blocks);
    public static readonly Panel Artifact = new("ArtifactSetActive", CloseAll, Menu);
    public static readonly Panel Inapp = new("InappSetActive", CloseAll, Menu);
    public static readonly Panel Quest = new("QuestSetActive", CloseAll, Menu);
    public static readonly Panel Content = new("BossSetActive", CloseAll, Menu);
    /// <summary>
    /// Clearing Holds from Menu leaves 13 - 8 = 5, and NoEscape makes it 69: still a menu that
    /// closes others, but one that leaves the board taking touches and that Escape does not count.
    /// </summary>
    public static readonly Panel Mine = new("MineUISetActive", CloseAll, (Menu & ~Holds) | NoEscape);
    public static readonly Panel Setting = new("SettingSetActive", CloseAll, Sheet);
    public static readonly Panel Collection = new("CollectionSetActive", CloseAll, Sheet);

    public static readonly Panel StageScroll = Popup("StageScrollUISetActive", Holds | Empties | Blocks);
    public static readonly Panel MyInfo = Popup("MyInfoUISetActive", Empties | Blocks);
    public static readonly Panel Trash = Popup("TrashUISetActive", Holds | PanelTraits.Instant);
    public static readonly Panel Burning = Popup("BurningUISetActive", Holds | PanelTraits.Instant);
    public static readonly Panel AbilityInfo = Popup("AbilityInfoNoticeUISetActive", Blocks);
    public static readonly Panel AbilityResult = Popup("AbilityResultUISetActive");
    public static readonly Panel AbilityChoice = new("HighAbilityFunction", "HighAbilityBefore", PanelTraits.Stays);
    /// <summary>
    /// With no flags set, Is answers false for whatever it is asked.
    /// </summary>
    public static readonly Panel ArtifactDrawn = new("ArtifactFunction", "ArtifactPopupSetActive", PanelTraits.None);
    /// <summary>
    /// Popup takes no scale, so the copy made by "with" sets it and keeps the names and traits.
    /// </summary>
    public static readonly Panel AwakenInfo = Popup("AwakenInfoNoticeUISetActive") with { Scale = 0.8f };
    public static readonly Panel CollectionEntry = Popup("BoomerangCollectionSetActive", Blocks);
    public static readonly Panel CollectionBoss = Popup("BossCollectionSetActive");

    public static readonly Panel Daily = Popup("DailyUISetActive", Empties | Blocks);
    public static readonly Panel DailyExit = Popup("DailyExitUISetActive");
    /// <summary>
    /// Closing all panels passes it by, so it needs a closer of its own rather than CloseAll.
    /// </summary>
    public static readonly Panel Roulette =
        new("RouletteSetActive", "rouletteUISetActiveFalse", PanelTraits.ClosesOthers | Holds | PanelTraits.Stays | NoEscape | PanelTraits.Instant);

    public static readonly Panel GoldDouble = Popup("GoldDoubleUISetActive", PanelTraits.ClosesOthers | Holds | PanelTraits.Instant);
    public static readonly Panel MoveDouble = Popup("MoveDoubleUISetActive", PanelTraits.ClosesOthers | Holds | PanelTraits.Instant);
    public static readonly Panel LogoutGold = new("LogoutGoldUISetActive", "LogOutGoldUISetActiveFalse", PanelTraits.Stays | NoEscape);
    public static readonly Panel Notice = new("NoticeSetActive", "NoticeUISetActiveFalse", Holds | Empties);
    public static readonly Panel Newbie = Popup("NewbieUISetActive", Empties | PanelTraits.Instant);
    /// <summary>
    /// Written out in full because the 2 comes last in the closer; Popup would have made
    /// "NewbieUISetActive2False".
    /// </summary>
    public static readonly Panel Newbie2 = new("NewbieUISetActive2", "NewbieUISetActiveFalse2", Empties | PanelTraits.Instant);
    public static readonly Panel Quit = new("QuitPanelOpen", "QuitPanelClose", PanelTraits.Stays | NoEscape);

    public static readonly Panel Cloud = new("CloudSetActive", "CloudUISetActiveFalse", Holds | Empties | Blocks);
    public static readonly Panel Credit = new("CreditSetActive", "CreditUISetActiveFalse", Holds | Empties);
    public static readonly Panel OtherGame = Popup("OtherGameSetActive", Blocks | PanelTraits.Instant);
    /// <summary>
    /// The closer drops the "Set" of the opener, so Popup could not derive it.
    /// </summary>
    public static readonly Panel Language = new("LanguageSetActive", "LanguageActiveFalse", PanelTraits.Instant);
    public static readonly Panel Rankings = Popup("RankingButton");
    public static readonly Panel Achievements = Popup("AchievementBtn");
    public static readonly Panel Idle = new("IdleMode", "IdleModeOff", Empties | PanelTraits.Instant);

    public static readonly Panel BossFail = Popup("BossFailUISetActive", Holds | Empties | Blocks);
    public static readonly Panel BossResult = Popup("BossResultUISetActive", PanelTraits.ClosesOthers | Holds | Blocks | PanelTraits.Instant);
    public static readonly Panel DefenceResult = Popup("DefenceResultUISetActive", PanelTraits.ClosesOthers | Holds | Blocks);

    /// <summary>The scale that a popup grows to.</summary>
    public float Scale { get; init; } = 1;

    /// <summary>
    /// True when any one bit is shared, so a combined argument asks for "either", not "both"; None
    /// gives false.
    /// </summary>
    public bool Is(PanelTraits trait) => (Traits & trait) != 0;

    /// <summary>
    /// Appends "False" to the opener, so "TrashUISetActive" closes with "TrashUISetActiveFalse".
    /// Renaming an opener therefore renames its closer too. A panel whose closer breaks this
    /// pattern must use the constructor.
    /// </summary>
    public static Panel Popup(string opener, PanelTraits traits = PanelTraits.None) => new(opener, opener + "False", traits);
}
