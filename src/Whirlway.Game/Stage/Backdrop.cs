/*
 * Draws a place as a sky with three strips in front, each sliding at its own share of the distance
 * run. Show swaps the pictures of the existing nodes, so a change of place keeps the scroll
 * position until ScrollBack is called. The strips repeat sideways, while the sky is a single
 * picture that is rescaled at the start and whenever the scene is resized.
 */
using Whirlway.Game.Combat;

namespace Whirlway.Game.Stage;

/// <summary>The layered scenery of one place, which slides past as the party runs. Its position is on the ground line.</summary>
public sealed class Backdrop : Node
{
    private const float TileWidth = Screen.Width / Screen.UnitsPerWorldUnit;
    private const float SkyHeight = 1100 / Screen.UnitsPerWorldUnit;
    private const float GroundDepth = 0.85f;

    /// <summary>
    /// PicturesOf puts the sky before these names, and AreaPicture matches the result with its own
    /// sizes by position, so the order must agree in both. For a run of 10 units the layers move
    /// 1.2, 4.5 and 10.
    /// </summary>
    private static readonly (string Name, float Share)[] Layers = [("far", 0.12f), ("near", 0.45f), ("ground", 1)];

    private readonly Sprite sky;
    private readonly Strip[] strips;

    public Backdrop(string place)
    {
        Order = DrawOrder.Scenery;
        sky = Add(new Sprite());
        Add(new Solid(Palette.Night, 4 * TileWidth, 30) { Y = -15 - GroundDepth + 0.1f });
        strips = [.. Layers.Select(layer => Add(new Strip(layer.Share)))];
        Show(place);
    }

    [Pictures]
    public static IEnumerable<string> AreaPictures => AreaBands.All.SelectMany(band => PicturesOf(band.Background.Plain()));

    public string Place { get; private set; } = string.Empty;

    public static IEnumerable<string> PicturesOf(string place) =>
        Layers.Select(layer => layer.Name).Prepend("sky").Select(layer => $"backgrounds/{place}-{layer}");

    public void Show(string place)
    {
        Place = place;
        var pictures = PicturesOf(place).ToArray();
        sky.Picture = pictures[0];
        foreach (var (index, strip) in strips.Index())
        {
            // Picture 0 is the sky, so strip 0 takes picture 1.
            strip.Picture = pictures[index + 1];
        }
    }

    public void Scroll(float distance)
    {
        foreach (var strip in strips)
        {
            // The remainder keeps the offset within one tile of the start; a strip at -1.1 tiles
            // goes to -0.1, which looks the same because the tiles repeat.
            strip.X = (strip.X - distance * strip.Share) % TileWidth;
        }
    }

    /// <summary>Puts every layer back where it began.</summary>
    public void ScrollBack()
    {
        foreach (var strip in strips)
        {
            strip.X = 0;
        }
    }

    protected override void OnStart()
    {
        Loop.Scene.Resized += CoverView;
        CoverView();
    }

    /// <summary>The sky does not tile, so it grows until it fills whatever the camera sees.</summary>
    private void CoverView()
    {
        var camera = Loop.Scene.Camera;
        var corner = camera.ToWorld(Vector2.Zero);
        // The larger of the two ratios wins, and never less than 1: a view 1.5 tiles wide that
        // needs 1.2 sky heights gives 1.5, scaled to 1.54 for a small margin.
        var size = Math.Max(1, Math.Max(2 * (camera.X - corner.X) / TileWidth, (corner.Y - WorldPosition.Y) / SkyHeight));
        sky.Scale = new Vector2(size + 0.04f);
        sky.X = camera.X - TileWidth * sky.Scale.X / 2;
    }

    private sealed class Strip(float share) : Node
    {
        public float Share => share;

        public string Picture { get; set; } = string.Empty;

        protected override void Draw(Painter painter)
        {
            // The offset can lie up to a tile to either side, so a neighbour is drawn on both
            // sides of the middle tile.
            for (var tile = -1; tile <= 1; tile++)
            {
                painter.Sprite(Picture, new Vector2(tile * TileWidth, 0));
            }
        }
    }
}
