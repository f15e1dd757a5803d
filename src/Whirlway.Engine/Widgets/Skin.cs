namespace Whirlway.Engine.Widgets;

/// <summary>The stretchable pictures of the kit. Green buys, grey cannot, gold is selected.</summary>
public static class Skin
{
    public const string Green = "ui/button-green";
    public const string Grey = "ui/button-grey";
    public const string Gold = "ui/button-gold";
    public const string Violet = "ui/button-violet";
    public const string Red = "ui/button-red";
    public const string Blue = "ui/button-blue";
    public const string Cream = "ui/button-cream";

    /// <summary>An outlined cream sheet.</summary>
    public const string Panel = "ui/panel";

    /// <summary>A slightly darker strip on a panel.</summary>
    public const string Row = "ui/row";

    /// <summary>A row that is chosen or ready.</summary>
    public const string GoldRow = "ui/row-gold";

    /// <summary>The outlined violet tile behind an icon.</summary>
    public const string Tile = "ui/tile";
    public const string GoldTile = "ui/tile-gold";
    public const string CreamTile = "ui/tile-cream";

    /// <summary>A dark, see-through capsule behind text that lies over the world.</summary>
    public const string Pill = "ui/pill";

    /// <summary>The pill made solid, for a line that must read in front of whatever moves behind it.</summary>
    public const string SolidPill = "ui/notice";

    /// <summary>White and rounded, for tinting.</summary>
    public const string Plain = "ui/plain";
    public const string BarTrack = "ui/bar-track";
    public const string BarFill = "ui/bar-fill";
    public const string RedDot = "ui/red-dot";
}
