namespace Whirlway.Engine.Drawing;

/// <summary>Puts world nodes into the interface, as for a dressed preview: its children use world units, y up.</summary>
public sealed class WorldView : Node
{
    public WorldView(Vector2 origin, float zoom = 1)
    {
        Position = origin;
        Scale = new Vector2(1, -1) * Screen.UnitsPerWorldUnit * zoom;
    }
}
