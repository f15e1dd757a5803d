/*
 * Puts the active, craft and merge skill lists under tabs and keeps the number of the chosen one
 * in tempSkillUINum. The menu gets the page through the static Tab method, whose delegate calls
 * the private constructor. The constructor first restores the stored sub-page and then begins to
 * record changes.
 */
namespace Whirlway.Game.Skills.Upgrades;

/// <summary>The skill page of the upgrade menu. It reopens at the sub-page last shown, even after a visit to another scene.</summary>
public sealed class SkillPages : Widget
{
    public const int Page = 2;
    /// <summary>
    /// The three sub-page numbers must stay consecutive and in the order of the tabs, because a
    /// tab's index is its number less this one: merge is 8 - 6 = 2.
    /// </summary>
    public const int ActivePage = 6;
    public const int CraftPage = 7;
    public const int MergePage = 8;

    private readonly Tabs tabs;

    private SkillPages(Box box, GameScene scene)
        : base(box)
    {
        Anchor = Anchor.Stretch;
        var game = scene.Game;
        Tab[] pages =
        [
            SubPage(ActivePage, "TabActiveSkills", "icons/skill", area => new ActiveSkillList(area, scene)),
            SubPage(CraftPage, "TabCraftSkills", "icons/craft",
                area => new BoardSkillList(area, scene, BoardSkillRows.Craft(game), BoardSkillRows.BoomerangCreateLevel)),
            SubPage(MergePage, "TabMergeSkills", "icons/merge",
                area => new BoardSkillList(area, scene, BoardSkillRows.Merge(game), BoardSkillRows.BoomerangMergeLevel)),
        ];
        var room = Area;
        room.CutTop(10);
        tabs = Add(new Tabs(room, pages, withSheet: false));
        // A stored number outside 6 to 8 is ignored, which leaves the tabs at their own first
        // choice.
        if (game.Data.tempSkillUINum is >= ActivePage and <= MergePage)
        {
            Show(game.Data.tempSkillUINum);
        }

        tabs.Changed += index => game.Data.tempSkillUINum = ActivePage + index;

        Tab SubPage(int number, string term, string icon, Func<Box, Widget> build) =>
            new($"AbilityUIChange:{number}", () => scene.Text[term], build) { Icon = icon };
    }

    public static Tab Tab(GameScene scene) =>
        new($"AbilityUIChange:{Page}", () => scene.Text["TabSkills"], box => new SkillPages(box, scene));

    /// <summary>Shows one of the three sub-pages, by its page number.</summary>
    public Widget Show(int subPage) => tabs.Select(subPage - ActivePage);
}
