/*
 * Scrolls the sea by moving two strips left on each tick, at their own rates times the shared
 * Speed, over a sky that stays put. Each strip draws its picture several times side by side, so
 * its position can wrap without a visible jump.
 */
using Whirlway.Game.Combat;

namespace Whirlway.Game.Modes.Water;

/// <summary>The open sea: a still sky of water, and two layers that stream past, the nearer one faster.</summary>
public sealed class SeaBackdrop : Node, ITicking
{
    public const string Place = "sea";

    private const float TileWidth = Screen.Width / Screen.UnitsPerWorldUnit;

    private static readonly (string Layer, float Speed)[] Streams = [("far", 0.25f), ("near", 0.9f)];

    /// <summary>
    /// Built in the order of Streams, which Tick relies on when it zips the two together.
    /// </summary>
    private readonly Node[] strips;

    public SeaBackdrop()
    {
        Order = DrawOrder.Scenery;
        Add(new Sprite($"backgrounds/{Place}-sky") { Scale = new Vector2(1.6f) });
        strips = [.. Streams.Select(stream => Add(new Strip($"backgrounds/{Place}-{stream.Layer}")))];
    }

    public float Speed { get; set; } = 1;

    public void Tick()
    {
        foreach (var (strip, stream) in strips.Zip(Streams))
        {
            // The remainder keeps the sign of X, so a strip moving left stays between -TileWidth
            // and 0. At Speed 1 the near strip covers 0.9 units a second.
            strip.X = (strip.X - Speed * stream.Speed * Loop.TickSeconds) % TileWidth;
        }
    }

    private sealed class Strip(string picture) : Node
    {
        protected override void Draw(Painter painter)
        {
            for (var tile = -2; tile <= 1; tile++)
            {
                painter.Sprite(picture, new Vector2(tile * TileWidth, 0));
            }
        }
    }
}
