/*
 * Lists a row per entry of OtherGameManager.Entries, with a button that goes through Visit, which
 * pays the first time. An entry's index is also its place in ShowsPaid, so both must follow the
 * order of Entries.
 */
namespace Whirlway.Game.Shell.Notices;

internal sealed class OtherGamesList : Widget
{
    public OtherGamesList(Box box, GameScene scene, OtherGameManager games)
        : base(box)
    {
        var (text, room) = (scene.Text, Area.Inset(16));
        Add(new Label(room.CutTop(90, 10), TextStyle.Body.Sized(32), () => text["PromotionOffer", OtherGameManager.Rubies]));
        foreach (var (index, entry) in OtherGameManager.Entries.Index())
        {
            var row = Add(new ListRow(room.Row(index, OtherGameManager.Entries.Length, 14), entry.Icon, sideWidth: 240));
            var lines = row.Lines.Centred(row.Lines.Width, 110);
            // An advertised title takes 60 of the 110 units and leaves 50 for the status; without
            // a status the title has the full 110.
            row.Add(new Label(entry.Advertised ? lines.CutTop(60) : lines, TextStyle.Heading, () => text[entry.Term]));
            var side = row.Side.Centred(row.Side.Width, 110);
            row.Add(new Button($"{nameof(games.Visit)}:{index}", side, Skin.Green, () => games.Visit(entry, row.Tile)))
                .WithIconBeside("icons/link", () => text["PromotionVisit"]);
            if (entry.Advertised)
            {
                // Opens the page without going through Visit, so a press on the tile pays no
                // reward.
                row.Tile.Add(new Button($"OpenStorePage:{index}", row.Tile.Area, null, () => scene.Game.Links.Open(entry.Page)));
                row.Add(new Label(lines, TextStyle.Accent.Aligned(Align.Left), () => games.ShowsPaid(index)
                    ? text["Reward received"]
                    : $"{text["ruby"]} +{OtherGameManager.Rubies}"));
            }
        }
    }
}
