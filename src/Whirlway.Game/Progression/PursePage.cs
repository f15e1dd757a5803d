namespace Whirlway.Game.Progression;

/// <summary>A page that spends currencies the main screen does not show: their counters stand in a strip along its top.</summary>
public abstract class PursePage : Widget
{
    private const float StripHeight = 100;
    private const float CounterWidth = 420;
    private const float CounterHeight = 60;

    protected PursePage(Box box, DataManager data, params ReadOnlySpan<Currency> currencies)
        : base(box)
    {
        Anchor = Anchor.Stretch;
        var body = Area;
        body.CutTop(10);
        var strip = body.CutTop(StripHeight, 6).Inset(20, 0);
        foreach (var currency in currencies)
        {
            var place = strip.CutLeft(CounterWidth, 20).Centred(CounterWidth, CounterHeight);
            Add(new Counter(place, currency.Icon, () => currency.Balance(data)));
        }

        (Strip, Body) = (strip, body);
    }

    /// <summary>The room left beside the counters.</summary>
    protected Box Strip { get; }

    protected Box Body { get; }
}
