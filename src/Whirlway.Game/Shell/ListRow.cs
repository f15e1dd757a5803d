namespace Whirlway.Game.Shell;

/// <summary>A row with an icon on a tile, room for a few lines, and room for a button or a mark at its right.</summary>
internal sealed class ListRow : Frame
{
    public ListRow(Box box, string icon, float sideWidth)
        : base(box, Skin.Row)
    {
        var room = Area.Inset(18, 14);
        var size = Math.Min(room.Height, 120);
        Tile = Add(new Frame(room.CutLeft(size, 20).Centred(size, size), Skin.Tile));
        Tile.Add(new Image(Tile.Area.Inset(12), icon));
        Side = room.CutRight(sideWidth, 16);
        Lines = room;
    }

    public Frame Tile { get; }

    public Box Lines { get; }

    public Box Side { get; }
}
