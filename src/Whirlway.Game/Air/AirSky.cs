using Whirlway.Game.Combat;

namespace Whirlway.Game.Air;

/// <summary>The open sky behind the Air battle, with two layers of cloud drifting by. Its position is the middle of the view.</summary>
public sealed class AirSky : Node, ITicking
{
    private const float TileWidth = Screen.Width / Screen.UnitsPerWorldUnit;
    private const float FarDrift = 0.12f;
    private const float NearDrift = 0.35f;

    private readonly Strip far;
    private readonly Strip near;

    public AirSky()
    {
        Order = DrawOrder.Scenery;
        Position = AirField.ViewCentre;
        Add(new Sprite("backgrounds/air-sky"));
        far = Add(new Strip("backgrounds/air-far"));
        near = Add(new Strip("backgrounds/air-near"));
    }

    /// <summary>Colours every layer; null leaves them as they are.</summary>
    public void Paint(Rgba? tint)
    {
        if (tint is { } colour)
        {
            Tint = colour;
        }
    }

    public void Tick()
    {
        far.X = (far.X - FarDrift * Loop.TickSeconds) % TileWidth;
        near.X = (near.X - NearDrift * Loop.TickSeconds) % TileWidth;
    }

    private sealed class Strip(string picture) : Node
    {
        protected override void Draw(Painter painter)
        {
            for (var tile = -1; tile <= 1; tile++)
            {
                painter.Sprite(picture, new Vector2((tile - 0.5f) * TileWidth, 0));
            }
        }
    }
}
