/*
 * Builds the popup for either guide from the panel it is given, which settles the height, the
 * title and the rows; a panel other than Newbie gets the second guide's. CutTop takes a row's
 * strip off the local body, so the order of the terms is the order on the sheet, top down.
 */
using Whirlway.Game.Hud;

namespace Whirlway.Game.Shell.Notices;

/// <summary>One of the two guides: the head starts that a player has before stage 50,000, and before 100,000.</summary>
internal sealed class NewbieUIEnable : PanelPopup
{
    private const float RowHeight = 160, Gap = 14;

    private static readonly (string Icon, string Term)[] First =
        [("icons/coins", "NewbieInfo1New"), ("icons/double-right", "NewbieInfo2New"), ("icons/merge", "NewbieInfo3New")];

    private static readonly (string Icon, string Term)[] Second = [("icons/coins", "Newbie2Info1New"), ("icons/power", "Newbie2Info2New")];

    public NewbieUIEnable(GameScene scene, Panel panel)
        : base(scene, panel, 960, panel == Panel.Newbie ? 790 : 490, panel == Panel.Newbie ? "NewbieTitle" : "Newbie2Title")
    {
        var body = Body;
        foreach (var (icon, term) in panel == Panel.Newbie ? First : Second)
        {
            var row = Sheet.Add(new ListRow(body.CutTop(RowHeight, Gap), icon, sideWidth: 0));
            row.Add(new Label(row.Lines, TextStyle.Heading.Sized(32).Wrapping(), () => $"▶ {scene.Text[term]}"));
        }

        if (panel == Panel.Newbie)
        {
            // Centred in what the rows have left of body, so it must come after the loop.
            Sheet.Add(new Button(Panel.Newbie2.Opener, body.Centred(520, 104), Skin.Violet, () => scene.Panels.Open(Panel.Newbie2)))
                .WithCaption(() => scene.Text["Newbie2Title"]);
        }
    }
}
