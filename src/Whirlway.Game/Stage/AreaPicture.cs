namespace Whirlway.Game.Stage;

/// <summary>A postcard of an area: its scenery, with one of its monsters in front.</summary>
public sealed class AreaPicture : Widget
{
    /// <summary>The top and height of each layer's drawing, from the ground line.</summary>
    private static readonly (float Top, float Height)[] Layers = [(-1100, 1100), (-700, 700), (-420, 420), (-60, 200)];

    public AreaPicture(Box box, AreaBand band)
        : base(box)
    {
        ClipsChildren = true;
        var zoom = box.Width / Screen.Width;
        var ground = box.Height - 60 * zoom;
        foreach (var (picture, (top, height)) in Backdrop.PicturesOf(band.Background.Plain()).Zip(Layers))
        {
            Add(new Image(new Box(0, ground + top * zoom, box.Width, height * zoom), picture));
        }

        var size = box.Height * 0.85f;
        Add(new Image(new Box((box.Width - size) / 2, ground - size * 0.92f, size, size), Pictures.Monsters[band.FirstKind]));
    }
}
