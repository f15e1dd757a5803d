namespace Whirlway.Engine.Drawing;

/// <summary>Puts widgets into the world: its children use interface units, y down, from this node's position.</summary>
public sealed class WorldPanel : Node
{
    public WorldPanel() => Scale = new Vector2(1, -1) / Screen.UnitsPerWorldUnit;
}
