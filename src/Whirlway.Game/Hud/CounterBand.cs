namespace Whirlway.Game.Hud;

/// <summary>
/// The currency counters along the top of a play scene: four to a row, each wide and tall enough for the longest balance the
/// game keeps to read whole, in two lines, at the least readable size.
/// </summary>
public static class CounterBand
{
    private const int PerRow = 4;
    private const int Rows = 2;
    private const float Edge = 14;
    private const float Gap = 4;
    private const float CounterHeight = 55;

    /// <summary>The counters stand this close to the top, so that the dots over the corner buttons below keep clear of them.</summary>
    private const float Top = 4;

    /// <summary>Where the band ends; what stands below keeps clear of it.</summary>
    public const float Bottom = Top + Rows * CounterHeight + (Rows - 1) * Gap;

    /// <summary>
    /// Adds a counter for each currency in order, along the rows; one of <paramref name="whenHeld"/> shows only while the player
    /// has any.
    /// </summary>
    public static void Add(Widget hud, PlayScene scene, IEnumerable<Currency> currencies, IReadOnlyCollection<Currency>? whenHeld = null)
    {
        var band = new Box(Edge, Top, Screen.Width - 2 * Edge, Bottom - Top);
        foreach (var (index, currency) in currencies.Take(PerRow * Rows).Index())
        {
            var counter = hud.Add(scene.FlyIns.CounterOf(currency, band.Cell(index, PerRow, Rows, Gap)));
            if (whenHeld?.Contains(currency) == true)
            {
                counter.ShowWhen(() => currency.Balance(scene.Data) > 0);
            }
        }
    }
}
