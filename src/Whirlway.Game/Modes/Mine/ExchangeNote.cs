/*
 * Draws the first two ores with an arrow from one to the other, and the exchange text in the room
 * left beside them.
 */
using Whirlway.Game.Modes.Views;
using Whirlway.Game.Progression.Ores;

namespace Whirlway.Game.Modes.Mine;

/// <summary>The Mine page's word on the ore exchange, beside a pair of ores that shows what it turns into what.</summary>
public sealed class ExchangeNote : Frame
{
    public const float Height = 132;

    private const float OreSize = 76;
    private const float ArrowSize = 40;

    private static readonly TextStyle Style = new(31, Palette.Ink, Align.Left, Wraps: true);

    public ExchangeNote(Box box, Localizer text)
        : base(box, Skin.Row)
    {
        Anchor = Anchor.Bottom;
        var room = Area.Inset(18, 12);
        // The pair is 2 x 76 + 40 + 16 = 208 wide; once both ores are cut off, 56 remain, which
        // leaves the arrow 8 on either side.
        var pair = room.CutLeft((2 * OreSize) + ArrowSize + 16, 20);
        AddOre(pair.CutLeft(OreSize).Centred(OreSize, OreSize), OreKinds.Icons[0]);
        AddOre(pair.CutRight(OreSize).Centred(OreSize, OreSize), OreKinds.Icons[1]);
        // Centred in what is left of pair, so it has to follow both cuts.
        Add(new Image(pair.Centred(ArrowSize, ArrowSize), "icons/arrow-right"));
        Add(new Label(room, Style, () => Bullets.Of(text["OreChangeContent"])));
    }

    private void AddOre(Box box, string icon)
    {
        var tile = Add(new Frame(box, Skin.Tile));
        tile.Add(new Image(tile.Area.Inset(10), icon));
    }
}
