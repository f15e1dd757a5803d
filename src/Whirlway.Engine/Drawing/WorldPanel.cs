namespace Whirlway.Engine.Drawing;

/// <summary>
/// Puts widgets into the world: its children use interface units, y down, from this node's position. A camera that shows more
/// of the world than the usual view does not shrink them (<see cref="ReadableInWorld"/>).
/// </summary>
public sealed class WorldPanel : Node
{
    public WorldPanel() => Scale = new Vector2(1, -1) / Screen.UnitsPerWorldUnit;

    private protected override Vector2 ShownScale => Scale * ReadableInWorld.Lift(this);
}
