namespace Whirlway.Game.Stage;

/// <summary>A place that slides by for ever, for small shows in the interface. Its origin is the left end of the ground line.</summary>
public sealed class PassingScenery : Node, ITicking
{
    private const float TileWidth = Screen.Width / Screen.UnitsPerWorldUnit;

    /// <summary>How fast each layer passes, from the sky to the ground.</summary>
    private static readonly float[] Shares = [0, 0.12f, 0.45f, 1];

    private readonly float unitsPerSecond;

    public PassingScenery(string place, float unitsPerSecond)
    {
        this.unitsPerSecond = unitsPerSecond;
        foreach (var picture in Backdrop.PicturesOf(place))
        {
            var layer = Add(new Node());
            layer.Add(new Sprite(picture));
            layer.Add(new Sprite(picture) { X = TileWidth });
        }
    }

    public void Tick()
    {
        for (var i = 0; i < Shares.Length; i++)
        {
            Children[i].X = (Children[i].X - Loop.TickSeconds * unitsPerSecond * Shares[i]) % TileWidth;
        }
    }
}
