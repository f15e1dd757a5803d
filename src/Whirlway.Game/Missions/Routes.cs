/*
 * Builds the Route values that MissionNavigator.Go follows to open a panel, with numbers that must
 * match the order of pages and tabs there. A fixed destination is a shared field; one that varies
 * by row, skill or tab comes from a method. Row holds the name of a button, so it has to change
 * together with that name.
 */
namespace Whirlway.Game.Missions;

/// <summary>The routes as the mission table writes them.</summary>
public static class Routes
{
    public const int StatsPage = 0;
    /// <summary>
    /// The stat and piece tabs count from 0 within their own page and go to Tabs.Select.
    /// </summary>
    public const int BasicStats = 0;
    public const int SpecialMarket = 1;
    public const int SkillsPage = 2;
    /// <summary>
    /// These three go to SkillPages.Show as sub-pages of SkillsPage; they are not pages of the War
    /// panel.
    /// </summary>
    public const int ActiveSkillPage = 6;
    public const int CraftSkillPage = 7;
    public const int MergeSkillPage = 8;
    public const int CostumePackagePage = 1;
    public const int PiecesPage = 2;
    public const int PieceShopTab = 0;
    public const int PieceUpgradesTab = 1;

    public static readonly Route Main = new(Place.Main);
    public static readonly Route Burning = new(Place.Burning, Row: "BurningSkillButtonClick");
    public static readonly Route Mine = new(Place.Mine);
    public static readonly Route Daily = new(Place.Daily);
    public static readonly Route Quests = new(Place.Quest, 0, Row: "BoomerangBestLevelQuestButton");
    public static readonly Route Gifts = new(Place.Quest, 1, Row: "AllGet");
    public static readonly Route CraftSkills = new(Place.War, SkillsPage, CraftSkillPage);
    public static readonly Route CostumePackages = new(Place.Store, CostumePackagePage);

    /// <summary>The main screen, with the thing that brings the mission on.</summary>
    public static Route MainAt(string row) => Main with { Row = row };

    /// <summary>Gold stats are bought on the basic page and ruby stats in the special market.</summary>
    public static Route GoldStatsAt(string? row) => new(Place.War, StatsPage, BasicStats, row);

    public static Route RubyStatsAt(string? row) => new(Place.War, StatsPage, SpecialMarket, row);

    public static Route ActiveSkills(string row) => new(Place.War, SkillsPage, ActiveSkillPage, row);

    /// <summary>
    /// Skills count from 1 and their buttons from 0, so skill 3 looks for "CreateSkillUp:2". The
    /// with-expression makes a copy and leaves the shared CraftSkills without a row.
    /// </summary>
    public static Route CraftSkillsAt(int skill) => CraftSkills with { Row = $"CreateSkillUp:{skill - 1}" };

    public static Route MergeSkills(int skill) => new(Place.War, SkillsPage, MergeSkillPage, $"MergeSkillUp:{skill - 1}");

    /// <summary>
    /// A sub-page of -1 makes the navigator return the page as it opened, without choosing a tab in
    /// it.
    /// </summary>
    public static Route War(int page, string? row = null) => new(Place.War, page, -1, row);

    public static Route Item(int page, string? row = null) => new(Place.Item, page, -1, row);

    /// <summary>The pieces page of the item panel: its shop, or the upgrades bought with pieces.</summary>
    public static Route PieceShop(string row) => new(Place.Item, PiecesPage, PieceShopTab, row);

    public static Route PieceUpgrades(string row) => new(Place.Item, PiecesPage, PieceUpgradesTab, row);

    public static Route Artifact(int page, string? row = null) => new(Place.Artifact, page, -1, row);

    public static Route Content(int tab, string? row = null) => new(Place.Content, tab, -1, row);

    /// <summary>
    /// The item travels in SubPage, which the navigator hands to the wardrobe's Show together with
    /// the kind; the page of 0 is not read for this place.
    /// </summary>
    public static Route Wardrobe(CostumeKind kind, int item) => new(Place.Wardrobe, 0, item, $"Buy{kind}", kind);
}
