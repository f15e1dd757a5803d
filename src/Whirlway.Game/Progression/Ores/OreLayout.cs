namespace Whirlway.Game.Progression.Ores;

/// <summary>
/// One way of laying out the ore grid: its place within the grid's own box, its columns, and whether the counts stand beside their
/// icons or under them. Three columns, or six, keep each ore's three rarities together on a row.
/// </summary>
public sealed record OreLayout(Box Place, int Columns, bool CountsBeside);
