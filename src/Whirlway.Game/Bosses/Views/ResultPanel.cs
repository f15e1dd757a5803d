/*
 * Stacks a card with the latest result, two tabs, a grid of tiles and, at the bottom, the skip
 * switch. The card asks the manager for its last result through callbacks rather than once when
 * built. The tabs swap nothing in place: each opens the result panel of its own manager.
 */
using Whirlway.Game.Bosses.Lists;
using Whirlway.Game.Hud;

namespace Whirlway.Game.Bosses.Views;

/// <summary>What the latest won fight of a list paid, above all its entries, so that the next is one press away.</summary>
public sealed class ResultPanel : PanelPopup
{
    private const int Columns = 6;
    private const float ResultHeight = 290;

    private readonly GameScene scene;
    private readonly ChallengeManager list;

    public ResultPanel(GameScene scene, ChallengeManager list, string titleTerm)
        : base(scene, list.ResultPanel, 1020, 1500, titleTerm)
    {
        (this.scene, this.list) = (scene, list);
        var body = Body;
        var card = Sheet.Add(new Frame(body.CutTop(ResultHeight, 20), Skin.GoldRow));
        var room = card.Area.Inset(20, 14);
        // Cut as wide as the room is high, which makes the picture a square: 290 less 14 above and
        // below gives 262.
        var picture = room.CutLeft(room.Height, 16);
        card.Add(new Image(picture, "effects/rays") { Tint = Palette.Cream });
        card.Add(new Image(picture.Inset(24), () => list.LastResult?.Entry.Portrait ?? "icons/trophy"));
        card.Add(new Label(room, TextStyle.Body, ResultText));

        var tabs = body.CutTop(Tabs.TabHeight, 14);
        AddTab("BossBtn", tabs.Column(0, 2, 10), "icons/boss", "BossListTab", scene.Bosses);
        AddTab("DefenceBtn", tabs.Column(1, 2, 10), "icons/defence", "DefenceListTab", scene.Defences);
        Sheet.Add(new SkipSwitch(body.CutBottom(SkipSwitch.Height, 10), scene));
        // Taken last, so it gets what the card, tabs and switch have left; the negative inset
        // widens it by 16 on either side.
        var grid = body.Inset(-16, 0);
        Sheet.Add(new ChallengeList(grid, list, ChallengeTile.Height, Columns, (entry, box, shown) => new ChallengeTile(box, list, shown, entry)));
    }

    private string ResultText()
    {
        var text = scene.Text;
        // The pattern fails on null as well as taking the result apart, so the hint stands until
        // there is a result.
        return list.LastResult is var (entry, paid)
            ? $"<size=46>{text["FightCleared", list.NameOf(entry)]}</size>\n\n{text["Clear Rewards"]}\n"
                + $"<color=#C62828>{text["ruby"]} : {paid.Rubies.Plain()}</color>\n"
                + $"<color={Palette.DeepGreen.ToHex()}>{text["emerald"]} : {paid.Emeralds.Plain()}</color>"
            : text["FightOverviewHint"];
    }

    /// <summary>
    /// The tab whose manager is this panel's own is gold, and the dot counts the entries ready in
    /// the tab's list, not in the one shown.
    /// </summary>
    private void AddTab(string name, Box box, string icon, string term, ChallengeManager other) =>
        Sheet.Add(new Button(name, box, other == list ? Skin.Gold : Skin.Violet, () => scene.Panels.Open(other.ResultPanel)))
            .WithIconBeside(icon, () => scene.Text[term])
            .WithRedDot(() => other.ReadyCount() > 0, () => other.ReadyCount().Plain(), RedDot.InCorner(box.Width, counted: true));
}
